namespace Tumblewick.Game.UI;

// The stage row of Choice levels and the goal icons of dig stages.
public sealed partial class GameUI
{
    private const int OneStageLabel = 5;

    /// <summary>Child 0 of each is its fill, child 1 the next level's badge; child 2 of the first is that badge in one-stage levels.</summary>
    public required List<Image> stageObjList;
    public required List<Text> levelTextList;
    public required Picture lockStage;
    public required SceneObject targetObj;

    /// <summary>Entry 0 counts food; the monsters' chain starts at entry 1.</summary>
    public required List<UITarget> listUITargets;

    /// <summary>One more than the id of the last goal icon in use.</summary>
    public int totalTargetUI;

    public void SetupGroupChoiceState()
    {
        foreach (var button in answerButtonList)
            button.Object.LocalScale = normal;

        var game = GameController.Instance;
        var totalStage = Map.totalStage;
        for (var i = 0; i < stageObjList.Count; i++)
        {
            var icon = stageObjList[i];
            icon.Object.SetActive(i < totalStage);
            icon.Picture = lockStage;
            StageFill(i).Fill = totalStage != 1 && i < game.currentStage ? 1 : 0;
            levelTextList[i].Value = $"{game.currentLevel + Math.Min(i, 1)}";
            if (i > 0)
                icon.Object.Children[1].SetActive(i + 1 == totalStage);
        }

        stageObjList[0].Object.Children[2].SetActive(totalStage == 1);
        levelTextList[OneStageLabel].Value = $"{game.currentLevel + 1}";
    }

    /// <summary>Fills the icon of a stage, counted from 1.</summary>
    public void ChangeCurrentGroupChoiceState(int current)
    {
        if (Object.IsActive && current >= 1 && current <= stageObjList.Count)
            Run(DoFill(StageFill(current - 1)));
    }

    public void SetUpUITarget()
    {
        var dig = Map as DigLevelMap ?? ((ChoiceLevelMap)Map).currentCheckpoint!.digStage!;
        var first = dig.numberOfFood > 0 ? 0 : 1;
        totalTargetUI = first + dig.numberOfFood + dig.numberOfMonster;
        targetObj.Show();
        for (var i = first; i < totalTargetUI; i++)
        {
            listUITargets[i].Active();
            if (i < dig.numberOfFood)
                listUITargets[i].SetFood();
            else
                listUITargets[i].SetMonster();
        }
        listUITargets[first].ResetState();
    }

    private Image StageFill(int index) => stageObjList[index].Object.Children[0].Require<Image>();

    private static Sequence DoFill(Image bar)
    {
        for (var fill = 0f; fill < 1; fill += 2 * Clock.Delta)
        {
            bar.Fill = fill;
            yield return Wait.Frame;
        }

        bar.Fill = 1;
    }
}
