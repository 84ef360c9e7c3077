/*
 * Gathers what rig texts ask of a figure into one row of goals, a list of motions and the arcs of
 * a step. Apply works through a step's settings, going down into the poses and faces they name,
 * and Set turns each bone's text into traits. Nothing is reset between calls unless a pose or face
 * asks for it, so steps must be applied in order, and the caller clears Arcs before each. AtRest
 * uses the same reading of texts to make the row that other stances start from.
 */
using Tumblewick.Engine.Rigs.Anatomy;
using Tumblewick.Engine.Rigs.Posing;

namespace Tumblewick.Engine.Rigs.Notation;

/// <summary>The state that a clip's steps have asked for so far: every trait's goal, and the motions that run.</summary>
internal sealed class Stance(Figure figure, float[] rest)
{
    public float[] Values { get; } = [.. rest];

    public List<Node> Motions { get; private set; } = [];

    /// <summary>The heights of the arcs in the current step.</summary>
    public Dictionary<Bone, float> Arcs { get; } = [];

    /// <summary>
    /// A view over Values, not a copy: what is written through it lands there.
    /// </summary>
    private Pose Pose => new(Values);

    /// <summary>The traits of a figure that plays nothing.</summary>
    public static float[] AtRest(Figure figure, List<Source> line)
    {
        var stance = new Stance(figure, new float[figure.Skeleton.Bones.Length * Pose.Traits]);
        foreach (var bone in figure.Skeleton.Bones)
        {
            stance.Pose.Straighten(bone);
            stance.Pose[bone, Trait.Order] = bone.Order;
            stance.Pose[bone, Trait.Part] = figure.Parts.Usual(bone);
        }
        // The remotest base comes first, so a rig's own words replace those of its bases, trait by
        // trait.
        foreach (var source in line)
            foreach (var (bone, text) in source.Main["rest"]?.Entries ?? [])
                stance.Set(figure.Skeleton.Require(bone), text, source);
        return stance.Values;
    }

    /// <summary>Applies a step, or at some <paramref name="depth"/> a pose or a face that a step names.</summary>
    public void Apply(Node settings, Source source, int depth = 0)
    {
        // A step's pose starts afresh from rest, without motions; a pose named inside another only
        // adds to it. Kept bones are in neither reset here, so they hold their state from step to
        // step.
        if (depth == 0 && settings["pose"] is not null)
        {
            Reset(BoneGroup.Body);
            Motions = [];
        }
        Include(settings["pose"], figure.Poses, depth);
        Include(settings["add"], figure.Poses, depth);
        if (settings["face"] is not null)
            Reset(BoneGroup.Face);
        Include(settings["face"], figure.Faces, depth);
        // Read after the includes, so what is written here wins over the poses and faces it names.
        // A "motion" replaces the whole list, and "none" empties it.
        foreach (var (key, value) in settings.Entries)
            if (key.Text == "motion")
                Motions = [.. Words.Of(value).Where(name => name.Text != "none")];
            else if (key.Text is not ("pose" or "add" or "face") && (depth > 0 || !Step.IsTiming(key.Text)))
                Set(figure.Skeleton.Require(key), value, source);
    }

    private void Include(Node? names, Catalogue catalogue, int depth)
    {
        // Each definition brings its own source, so distances in a base's pose are scaled by that
        // base's proportion. The growing depth makes Require refuse a pose that includes itself.
        foreach (var definition in Words.Of(names).Select(name => catalogue.Require(name, depth)))
            Apply(definition.Body, definition.Source, depth + 1);
    }

    private void Reset(BoneGroup group)
    {
        // Copies a bone's whole row in one go, which relies on X being its first trait.
        foreach (var start in figure.Skeleton.Bones.Where(bone => bone.Group == group).Select(bone => Pose.IndexOf(bone, Trait.X)))
            Array.Copy(rest, start, Values, start, Pose.Traits);
    }

    private void Set(Bone bone, Node text, Source source)
    {
        var pose = Pose;
        // The picture first, wherever it is named: a new one clears what the other words then set.
        foreach (var phrase in Words.Phrases(text).OrderBy(phrase => phrase.Word is "" or "at" or "turn" or "scale" or "fade" or "tint"))
            switch (phrase.Word)
            {
                case "": Move(bone, phrase.Two() * source.Proportion); break;
                // A place becomes an offset from the joint as this source has it: with the joint
                // at 10 40 and a proportion of 0.5, "at 16 30" gives 3 -5.
                case "at": Move(bone, (phrase.Two() - source.Joints.GetValueOrDefault(bone.Name, bone.Joint)) * source.Proportion); break;
                case "turn": pose[bone, Trait.Turn] = phrase.One(); break;
                case "scale": (pose[bone, Trait.Wide], pose[bone, Trait.Tall]) = phrase.Numbers is [var both] ? (both, both) : (phrase.Two().X, phrase.Two().Y); break;
                case "fade": pose[bone, Trait.Opacity] = phrase.One(); break;
                case "bend": pose[bone, Trait.Bend] = phrase.One(); break;
                case "z": pose[bone, Trait.Order] = phrase.One(); break;
                // Kept apart from the traits, since it is no goal: the compiler turns it into a
                // lift of Y on the way.
                case "arc": Arcs[bone] = phrase.One() * source.Proportion; break;
                case "tint": Tint(bone, phrase); break;
                default: Show(bone, phrase, source); break;
            }
    }

    private void Move(Bone bone, Vector2 by) => (Pose[bone, Trait.X], Pose[bone, Trait.Y]) = (by.X, by.Y);

    private void Tint(Bone bone, Phrase phrase)
    {
        // An amount of 0.5 stores a red of 0.8 as 0.4. "none" needs no number and leaves all four
        // at zero.
        var (colour, amount) = phrase.Colour == "none" ? (Color.Black, 0) : (Color.Read(phrase.Place.WithText(phrase.Colour ?? "")), phrase.One());
        (Pose[bone, Trait.Red], Pose[bone, Trait.Green], Pose[bone, Trait.Blue], Pose[bone, Trait.Tint]) =
            (colour.R * amount, colour.G * amount, colour.B * amount, amount);
    }

    private void Show(Bone bone, Phrase phrase, Source source)
    {
        var part = figure.Parts.Require(bone, phrase.Place.WithText(phrase.Word));
        // A kept bone that takes up another picture drops the turn, size, fade and tint of the
        // last one. This must come before the new part is stored, as the test needs the old one.
        if (bone.Group == BoneGroup.Kept && part != 0 && part != Pose[bone, Trait.Part] && phrase.Word != bone.Name)
            Pose.Straighten(bone);
        Pose[bone, Trait.Part] = part;
        if (phrase.Numbers.Count > 0)
            Move(bone, phrase.Two() * source.Proportion);
    }
}
