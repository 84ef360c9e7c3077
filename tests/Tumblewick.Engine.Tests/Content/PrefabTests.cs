/*
 * Checks how YAML text becomes scene objects: which faults are reported, how a name finds its
 * object, and how a prefab is filled in and overridden. Each test passes inline YAML to Create and
 * inspects the returned object, or the exception and the scene left behind. Leash, declared at the
 * end, gives the name tests a field that refers to another object.
 */
namespace Tumblewick.Engine.Tests.Content;

public sealed class PrefabTests : EngineTest
{
    [Theory]
    [InlineData("at: [0, 0]\nsize: 3", 2, "unknown field 'size'")]
    [InlineData("\nSprote: x", 2, "no component 'Sprote'")]
    [InlineData("Sprite:\n  colour: ffffff", 2, "no field 'colour'")]
    [InlineData("Sprite:\n  picture: nowhere#none", 2, "no picture")]
    [InlineData("/A:\n  at: [1, two]", 2, "not a number")]
    [InlineData("/A: [0, 0]\n/A: [1, 1]", 2, "given twice")]
    [InlineData("/A: [0, 0]\n/B/C: [1, 1]", 2, "no child 'B'")]
    [InlineData("/A:\n  prefab: no/Such", 2, "no prefab")]
    [InlineData("Diary:\n  friends: Nobody", 2, "no object named")]
    [InlineData("/A: {/X: }\n/B: {/X: }\nDiary: {friends: X}", 3, "could be")]
    [InlineData("Diary:\n  onDone: Explode(3)", 2, "no operation")]
    [InlineData("\n\nLeash:", 3, "needs 'dog'")]
    [InlineData("at: [0, 0]\ntag: [a\nlayer: 3", 2, "not valid YAML")]
    [InlineData("/A:\n  tag: Rokc", 2, "not a tag of content/tags.yaml")]
    public void AFaultNamesItsLineAndLeavesNothingBehind(string yaml, int line, string problem)
    {
        var fault = Assert.Throws<ContentException>(() => Create(yaml));

        Assert.StartsWith($"inline:{line}:", fault.Message);
        Assert.Contains(problem, fault.Message);
        // Even where a valid /A comes before the faulty line, nothing may stay under the root.
        Assert.Empty(Scene.Root.Children);
    }

    /// <summary>Under the object that names it first, then under each parent in turn, the shallowest first; a path goes on from its first name.</summary>
    [Theory]
    [InlineData("{/Dog: , /Yard: {/Dog: , /Post: {Leash: {dog: Dog}}}}", "Yard/Dog")]
    [InlineData("{/Dog: , /Yard: {/Post: {/Ring: {Leash: {dog: Dog}}}, /Kennel: {/Dog: }}}", "Yard/Kennel/Dog")]
    [InlineData("{/Dog: , /Yard: {/Post: {/Ring: {Leash: {dog: Dog}}, /Shed: {/Box: {/Dog: }}}, /Kennel: {/Dog: }}}", "Yard/Post/Shed/Box/Dog")]
    [InlineData("{/Kennel: {/Dog: }, /Yard: {/Kennel: , /Post: {Leash: {dog: Kennel/Dog}}}}", "Kennel/Dog")]
    [InlineData("{/Yard: {/Post: {/Dog: , Leash: {dog: Dog}}, /Dog: }}", "Yard/Post/Dog")]
    public void ANameMeansTheNearestObject(string yaml, string meant)
    {
        var top = Create(yaml);

        // Several objects may be called Dog, so identity is compared, not the name.
        Assert.Same(top.Find(meant), top.GetBelow<Leash>()!.dog);
    }

    [Fact]
    public void AnInstanceFillsParametersAndOverridesItsPrefab()
    {
        // The content root is shared state, so it is kept here and put back in the finally block,
        // even when an assertion fails.
        var (real, folder) = (ContentFiles.Root, Directory.CreateTempSubdirectory());
        try
        {
            File.WriteAllText(Path.Combine(folder.CreateSubdirectory("prefabs").FullName, "Kennel.yaml"), """
                params: {x: required, kind: Bomb}
                at: [$x, 1]
                tag: $(kind)Chest
                /Roof: {order: 2, /Vane: }
                /Bowl:
                """);
            // Tags are checked against this list, so the temporary root needs it for BombChest.
            File.Copy(Path.Combine(real, "tags.yaml"), Path.Combine(folder.FullName, "tags.yaml"));
            ContentFiles.Root = folder.FullName;
            var kennel = Create("{prefab: Kennel, with: {x: 4}, /Roof/Vane: [0, 3], /Bowl: remove, /Bone: }");

            Assert.Equal((new Vector2(4, 1), "BombChest"), (kennel.Position, kennel.Tag));
            // Bowl is removed by the instance, and Bone, which the prefab lacks, comes after Roof.
            Assert.Equal(["Roof", "Bone"], kennel.Children.Select(child => child.Name));
            // Position includes the parents: the kennel's (4, 1) plus Vane's own (0, 3) gives (4,
            // 4).
            Assert.Equal(new Vector2(4, 4), kennel.Find("Roof/Vane")!.Position);
            Assert.Contains("needs 'x'", Assert.Throws<ContentException>(() => Create("prefab: Kennel")).Message);
        }
        finally
        {
            ContentFiles.Root = real;
            folder.Delete(recursive: true);
        }
    }
}

public sealed class Leash : Component
{
    /// <summary>
    /// The YAML key matches this name exactly, and leaving it out is a fault.
    /// </summary>
    public required SceneObject dog;
}
