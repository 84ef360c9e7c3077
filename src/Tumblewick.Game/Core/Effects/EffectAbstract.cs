namespace Tumblewick.Game.Core;

/// <summary>A short effect that <see cref="EffectManager"/> keeps in a pool.</summary>
public abstract class EffectAbstract : Component
{
    public required Particles ps;

    protected bool isUsing;

    /// <summary>Plays under another object, if this kind of effect can.</summary>
    public virtual void Active(SceneObject parent) { }

    /// <summary>Plays all over a sprite, if this kind of effect can.</summary>
    public virtual void Active(Sprite sr) { }

    public abstract void Active(Vector2 pos);

    public abstract bool IsUsing();

    public void Deactive()
    {
        Object.Hide();
        isUsing = false;
    }

    protected void ShowAndPlay()
    {
        Object.Show();
        ps.Play();
    }
}
