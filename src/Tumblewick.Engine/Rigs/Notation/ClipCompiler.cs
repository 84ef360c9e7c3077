/*
 * Plays a clip's steps through in order of time on one Stance and records what each changes. The
 * first step gives the opening pose; for a later one the goals before and after it are compared
 * and the differences become Changes, while Accompany starts and stops motions to match what the
 * stance asks for. The stance and the lists fill up along the way, so an instance serves for a
 * single clip.
 */
using Tumblewick.Engine.Rigs.Anatomy;
using Tumblewick.Engine.Rigs.Posing;

namespace Tumblewick.Engine.Rigs.Notation;

/// <summary>Turns a clip's steps into changes of single traits, runs of motions and cues.</summary>
internal sealed class ClipCompiler(Figure figure)
{
    private const float UsualBlend = 0.2f;
    private const string Still = "still";
    private readonly Stance stance = new(figure, figure.Rest);
    private readonly List<Change> changes = [];
    private readonly List<MotionRun> runs = [];
    private readonly List<Cue> cues = [];
    /// <summary>
    /// Runs not yet stopped, keyed by the whole word as written: "sway*2" after "sway" ends one run
    /// and starts another.
    /// </summary>
    private readonly Dictionary<string, MotionRun> running = [];

    public static Clip Compile(Figure figure, Definition definition) => new ClipCompiler(figure).Compile(definition);

    private Clip Compile(Definition definition)
    {
        var steps = Step.Of(figure, definition);
        Enter(steps[0], 0);
        float[] opening = [.. stance.Values];
        Accompany(steps[0], 0);
        foreach (var step in steps.Skip(1))
        {
            float[] before = [.. stance.Values];
            Enter(step, 0);
            foreach (var bone in figure.Skeleton.Bones)
                AddChanges(bone, step, before);
            Accompany(step, step.Duration);
        }
        // A lone step leaves the length to its motions: a period of 1.2 at speed 2 gives 0.6
        // seconds, but one of 0.3 at speed 1 gives a full second. The minimum of 0.01 keeps
        // Playhead from dividing by zero.
        var length = steps.Count > 1 ? steps.Max(step => step.Time + step.Duration) : NaturalLength();
        return new(definition.Name.Text, Math.Max(length, 0.01f), steps[0].Setting("over")?.Number ?? UsualBlend, steps[0].Ease ?? Ease.InOut,
            figure.Skeleton.Bones, opening, [.. changes], [.. runs], [.. cues]);
    }

    /// <summary>A round of the slowest motion; a second if there is none, or only a quiver.</summary>
    private float NaturalLength() =>
        stance.Motions.Where(name => name.Text != Still).Select(name => running[name.Text]).Max(run => (float?)run.Motion.Period / run.Speed)
            is > 0.4f and var round ? round : 1;

    private void Enter(Step step, int depth)
    {
        // Takes the stance to the end of the named clip without recording its steps, so that this
        // step's own layers build on it. The depth stops a circle of such clips.
        if (step.Setting("after") is { } earlier)
            foreach (var each in Step.Of(figure, figure.Clips.Require(earlier, depth)))
                Enter(each, depth + 1);
        stance.Arcs.Clear();
        foreach (var (settings, source) in step.Layers)
            stance.Apply(settings, source);
    }

    private void AddChanges(Bone bone, Step step, float[] before)
    {
        var part = Pose.IndexOf(bone, Trait.Part);
        var appears = bone.Group == BoneGroup.Kept && before[part] != stance.Values[part];
        var flies = stance.Arcs.TryGetValue(bone, out var arc);
        for (var trait = Trait.X; trait <= Trait.Part; trait++)
        {
            var index = Pose.IndexOf(bone, trait);
            var lift = trait == Trait.Y ? arc : 0;
            // Goals are compared, not the values reached, so a glide still bound for the same goal
            // is left to finish. A kept bone with a new picture has every trait written, which
            // cuts such glides short.
            if (before[index] == stance.Values[index] && lift == 0 && !appears)
                continue;
            // A step that interrupts an earlier change sets out from the value reached by then,
            // not from the old goal.
            var from = changes.FindLastIndex(change => change.Index == index) is >= 0 and var last ? changes[last].At(step.Time) : before[index];
            var duration = appears || trait >= Trait.Order ? 0 : step.Duration;
            changes.Add(new(index, step.Time, duration, from, stance.Values[index], step.Ease ?? (flies ? Ease.Linear : Ease.InOut), lift));
        }
    }

    /// <summary>Adds a step's events, and starts and stops the motions.</summary>
    private void Accompany(Step step, float fade)
    {
        cues.AddRange(step.Layers.SelectMany(layer => Words.Of(layer.Settings["event"])).Select(name => new Cue(name.Text, step.Time)));
        var isStill = stance.Motions.Exists(name => name.Text == Still);
        List<Node> wanted = [.. stance.Motions.Where(name => name.Text != Still), .. Words.Of(isStill ? null : figure.Ambient)];
        foreach (var (name, run) in running.Where(entry => !wanted.Exists(name => name.Text == entry.Key)).ToList())
        {
            (run.Stop, run.FadeOut) = (step.Time, fade);
            running.Remove(name);
        }
        // The filter is evaluated as the loop goes, so a name wanted twice is already running at
        // its second turn and starts once.
        foreach (var name in wanted.Where(name => !running.ContainsKey(name.Text)))
        {
            var motion = new Motion(figure, figure.Motions.Require(name.WithText(name.Text.Split('*', '@')[0])));
            var run = running[name.Text] = new(motion, Factor(name, '*'), Factor(name, '@'), step.Time, fade);
            runs.Add(run);
            cues.AddRange(motion.Events.Select(each => new Cue(each.Name, each.Share, run)));
        }
    }

    /// <summary>
    /// In "sway*0.5@2" the strength is 0.5 and the speed 2, in either order; a missing sign counts
    /// as 1.
    /// </summary>
    private static float Factor(Node name, char sign) => name.Text.Split(sign) is [_, var after] ? name.WithText(after.Split('*', '@')[0]).Number : 1;
}
