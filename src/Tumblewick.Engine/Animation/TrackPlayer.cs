/*
 * Applies one track to the object it names, which is found on construction and checked for the
 * component it needs. Begin must run before Show, as it notes the value to start from and forgets
 * the last play's offset and key. Show then sets values, adds offsets or jumps from key to key.
 */
namespace Tumblewick.Engine.Animation;

/// <summary>A track at work on its object.</summary>
internal sealed class TrackPlayer(Track track, SceneObject owner)
{
    private readonly SceneObject target = Find(track, owner);
    private Vector4 start;
    private Vector4 offset;
    private int shownKey;

    public void Begin() => (start, offset, shownKey) = (track.IsOffset || !target ? default : track.Channel.Get(target), default, -1);

    public void Show(float time)
    {
        if (!target)
            return;
        if (track.IsOffset)
            OffsetBy(track.At(time, start));
        else if (track.Channel.Jumps)
            Jump(time);
        else
            track.Channel.Set(target, track.At(time, start));
    }

    public void TakeOffsetBack()
    {
        if (track.IsOffset && target)
            OffsetBy(default);
    }

    private static SceneObject Find(Track track, SceneObject owner)
    {
        var target = References.Find(track.Target, owner);
        var needed = ReferenceEquals(track.Channel, Channel.Picture) ? typeof(Sprite) : ReferenceEquals(track.Channel, Channel.Tint) ? typeof(Renderer) : null;
        return needed is null || target.Components.Any(needed.IsInstanceOfType) ? target : throw track.Target.Error($"'{target.Name}' has no {needed.Name}");
    }

    private void OffsetBy(Vector4 value)
    {
        // Only its own share is replaced: at 10 with offset 2, a new value of 5 gives 13, and what
        // others added stays.
        track.Channel.Set(target, track.Channel.Get(target) + value - offset);
        offset = value;
    }

    private void Jump(float time)
    {
        var key = track.KeyAt(time);
        // A -1 is recorded too, so when a loop returns to before the first key, that key is set
        // again once reached.
        if (key == shownKey || (shownKey = key) < 0)
            return;
        if (ReferenceEquals(track.Channel, Channel.Picture))
            target.Require<Sprite>().Picture = track.PictureOf(key);
        else
            track.Channel.Set(target, track.At(time, start));
    }
}
