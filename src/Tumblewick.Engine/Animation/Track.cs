namespace Tumblewick.Engine.Animation;

/// <summary>The keys of one value of one object, written as <c>[Object.][+]channel: keys</c>.</summary>
internal sealed class Track
{
    private readonly Key[] keys;

    public Track(Node name, Node written, float length, Ease ease)
    {
        var dot = name.Text.LastIndexOf('.');
        Target = name.WithText(dot < 0 ? "." : name.Text[..dot]);
        IsOffset = name.Text.AsSpan(dot + 1).StartsWith('+');
        Channel = Channel.Named(name.WithText(name.Text[(dot + 1)..].TrimStart('+')));

        var values = written.Items;
        // Frames share the time evenly; other values mark its start and its end.
        var steps = Channel.Jumps ? values.Count : values.Count - 1;
        keys = written.IsMap
            ? [.. written.Entries.Select(entry => TimedKey(entry.Key, entry.Value, ease))]
            : [.. values.Select((value, i) => MakeKey(values.Count == 1 ? length : length * i / steps, value, ease))];
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
            throw name.Error($"'{name.Text}' needs keys in the order of their times");
    }

    public Node Target { get; }

    public Channel Channel { get; }

    /// <summary>Its values are added to whatever else places the object.</summary>
    public bool IsOffset { get; }

    public float End => keys[^1].Time;

    /// <summary>The last key at or before a time, or -1.</summary>
    public int KeyAt(float time)
    {
        var index = keys.Length - 1;
        while (index >= 0 && keys[index].Time > time)
            index--;
        return index;
    }

    public Picture? PictureOf(int key) => keys[key].Picture;

    /// <summary>Before its first key a track comes from <paramref name="start"/>.</summary>
    public Vector4 At(float time, Vector4 start)
    {
        var index = KeyAt(time);
        var (since, from) = index < 0 ? (0, start) : (keys[index].Time, keys[index].Value);
        if (Channel.Jumps || index == keys.Length - 1)
            return from;
        var next = keys[index + 1];
        return Vector4.Lerp(from, next.Value, next.Ease.At((time - since) / (next.Time - since)));
    }

    private Key TimedKey(Node when, Node value, Ease ease)
    {
        var words = when.Text.Split(' ', 2);
        return MakeKey(when.WithText(words[0]).Number, value, words.Length > 1 ? when.WithText(words[1]).As<Ease>() : ease);
    }

    private Key MakeKey(float time, Node value, Ease ease) =>
        new(time, Channel.Read(value), ease, ReferenceEquals(Channel, Channel.Picture) ? value.As<Picture>() : null);

    private readonly record struct Key(float Time, Vector4 Value, Ease Ease, Picture? Picture);
}
