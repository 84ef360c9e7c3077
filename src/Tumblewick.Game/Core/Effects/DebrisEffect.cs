namespace Tumblewick.Game.Core;

/// <summary>An effect with flying pieces, which is in use until its template calls <see cref="DonePlay"/>.</summary>
public abstract class DebrisEffect : EffectAbstract
{
    public Particles[] debris = [];

    public override void Active(Vector2 pos)
    {
        Object.Position = pos;
        ShowAndPlay();
        isUsing = true;
        foreach (var pieces in debris)
            pieces.Play();
    }

    public override bool IsUsing() => isUsing;

    public void DonePlay() => Deactive();
}

/// <summary>A cloud of smoke with pieces in it.</summary>
public sealed class SmokeEffect2 : DebrisEffect;

/// <summary>A blast that throws pieces.</summary>
public sealed class ExplodeEffect : DebrisEffect;
