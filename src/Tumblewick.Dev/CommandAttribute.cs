/*
 * Finds the public static methods of this assembly that carry the attribute, compares their words
 * with the start of the command line, and passes the rest of the line to the chosen method, whose
 * result is returned.
 */
using System.Reflection;

namespace Tumblewick.Dev;

/// <summary>Makes a <c>static int Run(Arguments)</c> method a command of ./dev. The command whose words match the most is run.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute(string words, string usage) : Attribute
{
    private string[] Words { get; } = words.Split(' ');

    private string Usage { get; } = $"./dev {words} {usage}";

    public static int Dispatch(string[] line)
    {
        // Delegates are bound for all marked methods before one is chosen, so a single method with
        // another signature makes every dispatch throw.
        var commands = (
            from type in typeof(CommandAttribute).Assembly.GetTypes()
            from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public)
            let command = method.GetCustomAttribute<CommandAttribute>()
            where command is not null
            orderby command.Words.Length descending
            select (command.Words, command.Usage, Run: method.CreateDelegate<Func<Arguments, int>>())).ToList();
        foreach (var (words, usage, run) in commands)
            if (line.AsSpan().StartsWith(words))
                return run(new Arguments(line[words.Length..], usage));
        throw new UsageException(string.Join('\n', commands.Select(command => command.Usage).Order()));
    }
}
