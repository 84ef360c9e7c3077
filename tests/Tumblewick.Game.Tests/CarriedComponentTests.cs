/*
 * Checks that the concrete component types of the game's assembly occur in some level or scene, or
 * are named as exceptions with a reason. The test builds the prefab of each level and scene and
 * collects its types through TypesIn. That method follows prefabs held in component fields, found
 * by TemplatesOf, so things created only during play count too.
 */
using Tumblewick.Dev.Play;
using Tumblewick.Game.Ads.VqiOSSDK;

namespace Tumblewick.Game.Tests;

public sealed class CarriedComponentTests
{
    private static readonly string[] NotAuthoredAnywhere =
    [
        nameof(BackGroundManager), // Nothing asks for another background.
        nameof(CheckStamp), // Nothing reads what it finds.
        nameof(ReloadSceneOnKeyDown), // An author's tool.
        nameof(TimeCounter), // The New-Year countdown has no place in play.
        nameof(VqiOSSDKSynchronizationContext), // Creates itself.
    ];

    /// <summary>A prefab counts only where a level or a scene uses it.</summary>
    [Fact]
    public void EveryComponentOfTheGameIsInALevelOrAScene()
    {
        Runtime.Start(Headless.Host());
        // Whatever is built under the hidden shelf stays inactive, so levels can be searched
        // without being played.
        var shelf = SceneObject.Create("Shelf");
        shelf.Hide();
        var carried = ContentFiles.List("levels", "*.yaml").Concat(ContentFiles.List("scenes", "*.yaml"))
            .SelectMany(file => TypesIn(Prefab.Load(Path.ChangeExtension(file, null)), shelf)).ToHashSet();

        var uncarried = typeof(Controller).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !carried.Contains(type));
        var unexplained = uncarried.Select(type => type.Name).Except(NotAuthoredAnywhere).ToList();
        Assert.True(unexplained.Count == 0, $"In no level and no scene: {string.Join(' ', unexplained)}");
    }

    private static List<Type> TypesIn(Prefab prefab, SceneObject shelf)
    {
        var built = prefab.Create(shelf);
        // Parts that are off must be asked for, since the shelf itself is hidden. The recursion
        // ends at prefabs whose components hold no further ones.
        var components = built.GetAllBelow<Component>(includeOff: true);
        built.Destroy();
        return [.. components.Select(component => component.GetType()), .. components.SelectMany(TemplatesOf).SelectMany(template => TypesIn(template, shelf))];
    }

    /// <summary>
    /// Only public fields are looked at, and a null field yields nothing.
    /// </summary>
    private static IEnumerable<Prefab> TemplatesOf(Component component) => component.GetType().GetFields()
        .SelectMany(field => field.GetValue(component) switch { Prefab one => [one], IEnumerable<Prefab> many => many, _ => [] });
}
