using Tumblewick.Engine.Rigs.Notation;

namespace Tumblewick.Engine.Rigs.Anatomy;

/// <summary>The pictures of a part, shown in turn, and the point in them that sits on the bone's joint.</summary>
internal sealed record PartArt(Picture[] Frames, Vector2 Pivot);

/// <summary>A figure's look in one skin: the sheets in which its parts are sought, and the colours of its limbs.</summary>
internal sealed class Outfit
{
    /// <summary>Each with the rig on which its parts are drawn in place; effects have none, being drawn around the origin.</summary>
    private readonly List<(string Sheet, Source? Source)> sheets = [];
    private readonly HashSet<Bone> hidden;
    private readonly (Color Upper, Color Lower)[] limbColours;

    public Outfit(List<Source> line, Skeleton skeleton, Node? skin)
    {
        skin?.AllowOnly("art", "colours", "hide");
        Dictionary<string, Node> palette = [];
        foreach (var (settings, source) in line.Select(source => ((Node?)source.Main, source)).Append((skin, line[^1])))
        {
            if (settings?["effects"] is { } effects)
                sheets.Insert(0, (Picture.Read(effects).Name, null));
            if (settings?["art"] is { } art)
                sheets.Insert(0, (Picture.Read(art).Name, source));
            foreach (var (name, colour) in settings?["colours"]?.Entries ?? [])
                palette[name.Text] = colour;
        }
        hidden = [.. Words.Of(skin?["hide"]).Select(skeleton.Require)];
        Color Colour(Node name) => Color.Read(palette.GetValueOrDefault(name.Text, name));
        limbColours = [.. skeleton.Bones.Select(bone => bone.Limb is { } limb ? (Colour(limb.Upper), Colour(limb.Lower)) : default)];
        Outline = palette.TryGetValue("outline", out var outline) ? Color.Read(outline) : Color.Black;
    }

    public Color Outline { get; }

    public (Color Upper, Color Lower) LimbColours(Bone end) => limbColours[end.Index];

    public PartArt? ArtOf(Part part) => part.Art.TryGetValue(this, out var art) ? art : part.Art[this] = Seek(part);

    private static PartArt? Book(string name, Vector2 pivot)
    {
        List<Picture> frames = [];
        for (var frame = Picture.Find(name); frame is not null; frame = Picture.Find($"{name}.{frames.Count + 1}"))
            frames.Add(frame);
        return frames.Count > 0 ? new([.. frames], pivot) : null;
    }

    private PartArt? Seek(Part part)
    {
        var (bone, name) = part;
        if (part.IsForeign)
            return Book(name, default);
        if (hidden.Contains(bone))
            return null;
        foreach (var (sheet, source) in sheets)
        {
            PartArt? Drawn(Bone on, string id) => Book($"{sheet}#{id}", source?.Joints.GetValueOrDefault(on.Name, on.Joint) ?? default);
            PartArt? Variant(Bone on) => Drawn(on, name == bone.Name ? on.Name : $"{on.Name}_{name}");
            if ((Variant(bone) ?? (bone.Like is { } like ? Variant(like) : null) ?? Drawn(bone, name)) is { } art)
                return art;
        }
        return null;
    }
}
