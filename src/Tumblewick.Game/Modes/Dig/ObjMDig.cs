namespace Tumblewick.Game.Modes.Dig;

/// <summary>A thing that the level hears of when a pool or a thorn takes it.</summary>
public class ObjMDig : Component
{
    public AuthoredEvent onDestroy = AuthoredEvent.None;

    /// <summary>What a pool or a thorn does to anything that touches it.</summary>
    public static void Take(SceneObject victim)
    {
        victim.Hide();
        victim.Get<ObjMDig>()?.onDestroy.Raise();
    }

    public void Lose() => LevelManager.Map.Lose();
}
