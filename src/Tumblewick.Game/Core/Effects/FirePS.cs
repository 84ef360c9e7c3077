namespace Tumblewick.Game.Core;

/// <summary>An effect that is placed relative to the manager, and is free when its particles have gone.</summary>
public sealed class FirePS : EffectAbstract
{
    public override void Active(Vector2 pos)
    {
        Object.LocalPosition = pos;
        ShowAndPlay();
    }

    public override bool IsUsing() => ps.IsPlaying;
}
