/*
 * Holds the constants of Tag, read by reflection, and the names of Tags to one and the same set of
 * strings.
 */
using System.Reflection;

namespace Tumblewick.Game.Tests.Core;

public sealed class TagTests
{
    [Fact]
    public void EveryTagThatTheRulesCompareAgainstIsATagOfTheTable()
    {
        var named = typeof(Tag).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (string)field.GetRawConstantValue()!).ToList();
        Assert.Equal([], named.Except(Tags.Names));
        Assert.Equal(Tags.Names.Count, named.Distinct().Count());
    }
}
