/*
 * Builds the bones from the rigs in order, a later rig overriding only what it writes. Each rig
 * registers its new bones, amends old and new alike, then records all joints as they stand, which
 * Outfit uses as pivots for that rig's art. Last, the bones are sorted for Puppet to place.
 */
using Tumblewick.Engine.Rigs.Notation;

namespace Tumblewick.Engine.Rigs.Anatomy;

/// <summary>A figure's bones, each as its bases have made it and its own rig has amended it.</summary>
internal sealed class Skeleton
{
    private const string UsualParent = "whole";
    private readonly Dictionary<string, Bone> named = [];

    public Skeleton(List<Source> line)
    {
        foreach (var source in line)
        {
            var entries = source.Main["bones"]?.Entries ?? [];
            // Registers every name before any bone is amended, so settings may refer to bones
            // further down. ToList makes this happen now, not during the loop below.
            var added = entries.Where(entry => named.TryAdd(entry.Key.Text, new(entry.Key.Text, named.Count))).Select(entry => entry.Key).ToList();
            var order = 0f;
            foreach (var (name, settings) in entries)
            {
                var bone = named[name.Text];
                // The bone "whole" gets itself as parent here, which Depth rejects unless its "on"
                // says otherwise. Without a "z", a new bone takes that of the new bone before it.
                if (added.Contains(name))
                    (bone.Parent, bone.Order) = (named.GetValueOrDefault(UsualParent), order);
                Amend(bone, settings);
                order = added.Contains(name) ? bone.Order : order;
            }
            foreach (var bone in named.Values)
                source.Joints[bone.Name] = bone.Joint;
        }
        Bones = [.. named.Values];
        Root = named.GetValueOrDefault("root");
        ParentsFirst = [.. Bones.OrderBy(bone => Depth(bone, line[^1].Main))];
    }

    public Bone[] Bones { get; }

    public Bone[] ParentsFirst { get; }

    /// <summary>The bone that carries the whole figure, if it has one.</summary>
    public Bone? Root { get; }

    public Bone Require(Node name) =>
        named.GetValueOrDefault(name.Text) ?? throw name.Error($"there is no bone '{name.Text}' (there are: {string.Join(", ", named.Keys)})");

    private int Depth(Bone bone, Node file)
    {
        // Of 10 bones, ordinary ones get depths 0 to 9 and one lying under another starts at 10,
        // so it comes after an ordinary caster. Passing 20 proves a loop of parents.
        var depth = bone.Under is null ? 0 : named.Count;
        for (var above = bone.Parent; above is not null; above = above.Parent)
            if (++depth > 2 * named.Count)
                throw file.Error($"the bone '{bone.Name}' hangs on itself");
        return depth;
    }

    private void Amend(Bone bone, Node settings)
    {
        settings.AllowOnly("on", "at", "z", "group", "limb", "like", "covers", "under", "upright", "above", "blinks");
        if (settings["on"] is { } parent)
            bone.Parent = parent.Text == "none" ? null : Require(parent);
        bone.Joint = settings["at"]?.As<Vector2>() ?? bone.Joint;
        bone.Order = settings["z"]?.Number ?? bone.Order;
        bone.Group = settings["group"]?.As<BoneGroup>() ?? bone.Group;
        bone.Like = settings["like"] is { } like ? Require(like) : bone.Like;
        bone.Under = settings["under"] is { } over ? Require(over) : bone.Under;
        bone.IsUpright = settings["upright"]?.As<bool>() ?? bone.IsUpright;
        bone.Above = settings["above"]?.Number ?? bone.Above;
        bone.Blinks.UnionWith(Words.Of(settings["blinks"]).Select(variant => variant.Text));
        foreach (var covered in Words.Of(settings["covers"]))
            Require(covered).CoveredBy = bone;
        // Read after "on", since a new limb without its own "on" starts from the bone's parent.
        if (settings["limb"] is { } limb)
            bone.Limb = limb.IsText && limb.Text == "none" ? null : Limb.Read(limb, bone, this);
    }
}
