namespace Tumblewick.Game.Characters;

/// <summary>Wick beside a puzzle that he has no part in. He and the scene about him act out how it ends.</summary>
public sealed class Onlooker : Component
{
    public required Rig anim;
    public AuthoredEvent? onWin, onLose;

    /// <summary>The written task, which would lie under the result screen's title.</summary>
    public SceneObject? task;

    public static void Tell(LevelMap map, bool isWon) => map.content!.GetBelow<Onlooker>()?.React(isWon);

    protected override void OnCreated() => anim.Skin = Character.HeroSkin;

    private void React(bool isWon)
    {
        task?.Hide();
        anim.Play(isWon ? "pin/win" : "pin/lose", loop: isWon);
        (isWon ? onWin : onLose)?.Raise();
    }
}
