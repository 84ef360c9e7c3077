namespace Tumblewick.Game.Modes.Choice.Glue;

/// <summary>A second after its pipe stage is won, a coconut drops.</summary>
public sealed class ConnectStage_level5 : OnWinGameAction
{
    public required SceneObject coconut;

    protected override void OnWin() => After(1, coconut.Show);
}
