namespace Tumblewick.Game.UI;

/// <summary>A pop-up under which no pin is pulled and no earth carved.</summary>
public abstract class InterruptingPanel : Panel
{
    public override void Show()
    {
        base.Show();
        GameController.Instance.canDrawPin = false;
    }

    public override void Deactive()
    {
        base.Deactive();
        GameController.Instance.canDrawPin = true;
    }
}
