/*
 * Creates each named prefab on a newly set up Easel and captures it for each pairing of --times
 * and --x, with time as the outer loop. A name that is an existing file is parsed as YAML; any
 * other is loaded from the prefabs folder.
 */
namespace Tumblewick.Dev.Sheets;

/// <summary>Prefabs on their own, apart from the game: at some moments, from some camera positions.</summary>
public static class PrefabSheet
{
    [Command("sheet prefab", "NAME-or-YAML-FILE... [--times 0.5,1] [--x 0,4] [--y 0] [--zoom 5] [--height 640] --out FILE")]
    public static int Run(Arguments arguments)
    {
        var height = arguments.Number("height", 640);
        var sheet = new Sheet(Math.Max(1, 1900 * 16 / 9 / height));
        foreach (var name in arguments.Words)
        {
            var camera = Easel.SetUp();
            camera.Size = arguments.Number("zoom", 5f);
            (File.Exists(name) ? Prefab.Parse(File.ReadAllText(name)) : Prefab.Load("prefabs/" + name)).Create(null);
            foreach (var time in Numbers("times"))
                foreach (var x in Numbers("x"))
                {
                    camera.Object.Position = new(x, arguments.Number("y", 0f));
                    // Steps at least once, even if the time has been reached, so the moved camera
                    // gets a frame before the capture. The clock only runs forward, so times
                    // should be given in rising order.
                    do
                        Runtime.Step();
                    while (Clock.RealTime < time);
                    sheet.AddScreen(height, $"{Path.GetFileName(name)} {time}s x={x}");
                }
        }
        return sheet.Save(arguments.Require("out"));

        // An option left out counts as the single value 0.
        IEnumerable<float> Numbers(string option) => (arguments.Option(option) ?? "0").Split(',').Select(arguments.Parse<float>);
    }
}
