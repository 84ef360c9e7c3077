namespace Tumblewick.Game.Modes.Pin;

/// <summary>Wood that burns away when lava touches it, letting go of whatever it held.</summary>
public abstract class Flammable : Component
{
    public required Sprite sr;

    private bool isDead;

    protected override void OnContactEnter(in Contact contact)
    {
        if (!isDead && contact.Other.Object.Layer == Layer.Lava)
            Run(DoBurnt());
    }

    private Sequence DoBurnt()
    {
        isDead = true;
        EffectKind.Cinders.Over(sr);
        yield return Wait.Seconds(0.3f);
        while (sr.Color.A > 0.001f)
        {
            sr.Color = sr.Color.WithAlpha(sr.Color.A - 0.05f);
            yield return Wait.Frame;
        }
        EffectKind.Flames.Over(sr);
        Object.Hide();
    }
}

/// <summary>A wooden door.</summary>
public sealed class BurningDoor : Flammable;

/// <summary>A wooden shelf.</summary>
public sealed class WoodPlank : Flammable;
