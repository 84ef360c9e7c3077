namespace Tumblewick.Game.Core;

/// <summary>The ground that the walker's steps sound like.</summary>
public enum FootStep
{
    Grass,
    Sand,
    Floor,
}

/// <summary>Changes the sound of the walker's steps from here on.</summary>
public sealed class ChangeFootStepAction : HeroZone
{
    public required HeroRun hero;
    public FootStep footStep;

    protected override bool FiresOnce => false;

    public void Change() => hero.footStep = footStep;

    protected override void OnHero(SceneObject entered) => Change();
}
