/*
 * Shows one goal and links it to the next, so that icons appear and get ticked in order.
 * GameUI.SetUpUITarget first calls Active on each icon in use, which leaves it on but empty, then
 * sets its kind and calls ResetState on the first. Each animation then hands on through
 * ActiveNext.
 */
namespace Tumblewick.Game.UI;

/// <summary>One goal icon of a dig stage. Its animation pops child 0 in and then calls <see cref="ActiveNext"/>.</summary>
public sealed class UITarget : Component
{
    public int id;
    public required Image bg;
    public required Image iconImg;
    public required Picture bgNormal;
    public required Picture bgCompleted;
    public required Picture foodIcon;
    public required Picture monsterIcon;
    public required SceneObject mark;
    public TypeOfTarget type;
    public UITarget? next;
    public bool isCompleted;

    private SceneObject Content => Object.Children[0];

    public void Active()
    {
        Object.Require<Animator>().Enabled = false;
        bg.Picture = bgNormal;
        mark.Hide();
        isCompleted = false;
        Content.LocalScale = Vector2.Zero;
        Content.Hide();
        Object.Show();
    }

    public void ResetState()
    {
        Object.Require<Animator>().Enabled = true;
        Content.Show();
    }

    public void ActiveNext()
    {
        // With a total of 3, the icon with id 2 is the last to appear; a next icon with id 3 stays
        // empty.
        if (next is not null && next.id < GameUI.Instance.totalTargetUI)
            next.ResetState();
    }

    public void SetFood() => SetKind(TypeOfTarget.food, foodIcon);

    public void SetMonster() => SetKind(TypeOfTarget.monster, monsterIcon);

    /// <summary>Ticks the first open icon of the chain that starts here.</summary>
    public void Completed()
    {
        // A ticked icon passes the call along, so three calls on the first icon tick three in
        // turn. Past the end of the chain nothing happens.
        if (isCompleted)
        {
            next?.Completed();
            return;
        }

        isCompleted = true;
        Tick();
    }

    public void CompletedFood() => Tick();

    public void CompletedMonster() => Tick();

    protected override void OnDisabled()
    {
        Content.LocalScale = Vector2.Zero;
        // Turns the icon itself off, so it stays off when its parent returns, until Active shows
        // it.
        Object.Hide();
    }

    private void SetKind(TypeOfTarget kind, Picture icon)
    {
        type = kind;
        bg.Picture = bgNormal;
        iconImg.Picture = icon;
    }

    private void Tick()
    {
        bg.Picture = bgCompleted;
        mark.Show();
    }
}
