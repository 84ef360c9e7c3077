using Tumblewick.Dev.Play;

namespace Tumblewick.Dev.Proofs;

/// <summary>What a level file says of its own play, under <c>proof</c>.</summary>
/// <param name="Idle">How the level ends if nothing is done.</param>
/// <param name="Futile">Gestures that are too simple to win.</param>
public sealed record LevelProof(IReadOnlyList<Node> Solution, IReadOnlyList<Node>? Blunder, Outcome Idle, IReadOnlyList<Node>? Futile)
{
    public static LevelProof Of(LevelId level)
    {
        var proof = ContentFiles.ReadYaml(level.File).Require("proof");
        proof.AllowOnly("solution", "blunder", "idle", "futile");
        return new(proof.Require("solution").Items, proof["blunder"]?.Items, proof["idle"]?.As<Outcome>() ?? Outcome.None, proof["futile"]?.Items);
    }

    /// <summary>The places in the solution at which a question is answered.</summary>
    public IEnumerable<int> Answers => Enumerable.Range(0, Solution.Count).Where(step => Solution[step].Text.StartsWith("answer ", StringComparison.Ordinal));

    /// <summary>The solution up to one of its answers, and in that one's place another picture.</summary>
    public List<Node> WithWrongAnswer(int step, int? picture = null) =>
        [.. Solution.Take(step), Solution[step].WithText($"answer {picture ?? (Solution[step].Text == "answer 0" ? 1 : 0)}")];
}
