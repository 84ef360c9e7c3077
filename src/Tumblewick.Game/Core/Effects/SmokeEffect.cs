namespace Tumblewick.Game.Core;

/// <summary>An effect that plays at a point, over a sprite or under an object, and is free when its particles have gone.</summary>
public sealed class SmokeEffect : EffectAbstract
{
    public Particles[] otherPS = [];

    public override void Active(SceneObject parent)
    {
        Object.SetParent(parent, keepWorldPlace: false);
        PlayFrom(parent.Position, null);
    }

    // The effect moves there too: the sprite may be destroyed before the particles are born.
    public override void Active(Sprite sr) => PlayFrom(sr.Object.ToWorld(sr.Area.Center), sr);

    public override void Active(Vector2 pos) => PlayFrom(pos, null);

    public override bool IsUsing() => ps.IsPlaying;

    private void PlayFrom(Vector2 position, Sprite? source)
    {
        Object.Position = position;
        ps.Source = source;
        foreach (var other in otherPS)
            other.Source = source;
        ShowAndPlay();
    }
}
