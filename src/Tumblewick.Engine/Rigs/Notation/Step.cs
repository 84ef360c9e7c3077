namespace Tumblewick.Engine.Rigs.Notation;

/// <summary>A moment of a clip, with what is written for it: its own settings last, after those of any clip it borrows.</summary>
internal sealed record Step(float Time, List<(Node Settings, Source Source)> Layers)
{
    private const float UsualDuration = 0.2f;

    /// <summary>A step that gives nothing but a time or an event takes none.</summary>
    public float Duration => Setting("over")?.Number
        ?? (Layers.Exists(layer => layer.Settings.Entries.Any(entry => entry.Key.Text is not ("t" or "event"))) ? UsualDuration : 0);

    public Ease? Ease => Setting("ease") is not { } ease ? null : ease.Text switch
    {
        "smooth" => Tweens.Ease.InOut,
        "back" => Tweens.Ease.OutBack,
        _ => ease.As<Ease>(),
    };

    public static bool IsTiming(string key) => key is "t" or "over" or "ease" or "event" or "clip" or "after";

    /// <summary>A clip's steps in order of time, with those of the clips that it borrows.</summary>
    public static List<Step> Of(Figure figure, Definition clip, int depth = 0)
    {
        if (clip.Body.IsText)
            return Of(figure, figure.Clips.Require(clip.Body, depth), depth + 1);
        List<Step> steps = [];
        foreach (var settings in clip.Body.Items)
        {
            var time = settings["t"]?.Number ?? steps.LastOrDefault()?.Time ?? 0;
            var added = settings["clip"] is { } other ? Of(figure, figure.Clips.Require(other, depth), depth + 1) : [new(0, [])];
            added[0].Layers.Add((settings, clip.Source));
            steps.AddRange(added.Select(step => step with { Time = step.Time + time }));
        }
        if (steps.TrueForAll(step => step.Time > 0))
            steps.Add(new(0, []));
        return [.. steps.OrderBy(step => step.Time)];
    }

    public Node? Setting(string key) => Layers.Select(layer => layer.Settings[key]).LastOrDefault(value => value is not null);
}
