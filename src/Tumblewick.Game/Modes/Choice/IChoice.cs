namespace Tumblewick.Game.Modes.Choice;

/// <summary>The script of a stage with a question. It only presents; the level map decides and keeps the time.</summary>
public interface IChoice
{
    /// <summary>The hero has stopped at the gate: start the intro.</summary>
    void RunAnim(float timeRun);

    /// <summary>Start the scene of the right answer, which is given <paramref name="timeDelay"/> seconds.</summary>
    void TrueAnswer(float timeDelay);

    /// <summary>Start the scene of a wrong answer, which is given <paramref name="timeDelay"/> seconds.</summary>
    void FalseAnswer(float timeDelay);

    /// <summary>The intro, which ends by putting the answer pictures up.</summary>
    Sequence DoRun();

    Sequence DoLose();

    Sequence DoWin();
}
