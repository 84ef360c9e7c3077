/*
 * Loads SVG files by name, keeps them, and turns single pictures of them into Skia pictures. The
 * constructor indexes the elements below the root by id. Record has Cut build a small document
 * around one picture, with what Target finds it refers to, then parses and records that. A null id
 * means the whole file. The loaded tree must stay unchanged, so Cut adds only copies to its
 * document.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tumblewick.Engine.Drawing;

/// <summary>An SVG file under content/art, from which one picture at a time is cut and parsed.</summary>
internal sealed class ArtFile
{
    /// <summary>How far from its origin a picture may reach, in SVG pixels.</summary>
    private const int Reach = 8000;

    private static readonly ConcurrentDictionary<string, ArtFile> opened = [];
    private readonly string path;
    private readonly XElement root;
    private readonly Dictionary<string, XElement> named = [];

    private ArtFile(string path)
    {
        this.path = ContentFiles.Shown(path);
        try
        {
            root = XDocument.Parse(ContentFiles.ReadText(path), LoadOptions.SetLineInfo).Root!;
        }
        catch (XmlException fault)
        {
            throw new ContentException(this.path, fault.LineNumber, fault.Message);
        }
        foreach (var element in root.Descendants())
            if (IdOf(element) is { } id && !named.TryAdd(id, element))
                throw Error(element, $"the id '{id}' is used twice");
    }

    /// <summary>The names of the pictures in a sheet.</summary>
    public IReadOnlyList<string> Ids => [.. root.Elements().Select(IdOf).OfType<string>().Where(Has)];

    /// <summary>
    /// A missing file is not remembered, so the next call looks again. Two threads may both parse a
    /// new file, but both get the one stored first.
    /// </summary>
    public static ArtFile? Open(string name) =>
        opened.GetValueOrDefault(name) ?? ($"art/{name}.svg" is var path && ContentFiles.Exists(path) ? opened.GetOrAdd(name, new ArtFile(path)) : null);

    public bool Has(string id) => named.TryGetValue(id, out var element) && element.Parent == root && element.Name.LocalName == "g";

    /// <summary>The box that the file gives a picture, if it gives one.</summary>
    public SKRect? FixedBox(string? id)
    {
        // An id that is not in the file throws KeyNotFoundException here, so callers check Has
        // first.
        var element = id is null ? root : named[id];
        if (element.Attribute(id is null ? "viewBox" : "data-box")?.Value is not { } text)
            return null;
        // A part that is no number becomes NaN, which fails the tests below: "0,0 40 60" is a box,
        // "0 0 40 x" an error.
        var numbers = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(part => float.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : float.NaN).ToArray();
        return numbers is [var x, var y, > 0 and var width, > 0 and var height] && float.IsFinite(x + y)
            ? SKRect.Create(x, y, width, height)
            : throw Error(element, $"'{text}' is not a box of the form 'x y width height'");
    }

    /// <summary>Parses one picture. The result's cull rectangle fits what is drawn.</summary>
    public SKPicture Record(string? id)
    {
        using var svg = new SKSvg();
        var parsed = svg.FromSvg(Cut(id).ToString(SaveOptions.DisableFormatting)) ?? throw Error(root, "the picture cannot be drawn");
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(-Reach, -Reach, Reach, Reach), useRTree: true);
        // The view box starts at -8000, so the point (10, 20) is drawn at (8010, 8020); this moves
        // it back.
        canvas.Translate(-Reach, -Reach);
        parsed.Playback(canvas);
        return recorder.EndRecording();
    }

    private static string? IdOf(XElement element) => element.Attribute("id")?.Value;

    /// <summary>A document of one picture and just the definitions that it uses, since parsing costs by the element.</summary>
    private XElement Cut(string? id)
    {
        var cut = new XElement(root.Name, root.Attributes());
        // The view box and the size are both 16000 across, so nothing is scaled.
        cut.SetAttributeValue("viewBox", $"{-Reach} {-Reach} {2 * Reach} {2 * Reach}");
        cut.SetAttributeValue("width", 2 * Reach);
        cut.SetAttributeValue("height", 2 * Reach);
        if (id is null)
        {
            cut.Add(root.Elements());
            return cut;
        }
        List<XElement> needed = [named[id]];
        // The list grows while it is walked: a picture with url(#a), where a has the href #b,
        // yields the picture, a and b. Targets inside a listed element are skipped, which also
        // ends cycles.
        for (var i = 0; i < needed.Count; i++)
            foreach (var attribute in needed[i].DescendantsAndSelf().Attributes())
                if (Target(attribute) is { } target && !target.AncestorsAndSelf().Any(needed.Contains))
                    needed.Add(target);
        // An element can be listed before one that encloses it; it is dropped here, or it would
        // appear twice.
        var definitions = needed.Skip(1).Where(each => !each.Ancestors().Any(needed.Contains));
        cut.Add(root.Descendants(root.Name.Namespace + "style"), new XElement(root.Name.Namespace + "defs", definitions), needed[0]);
        return cut;
    }

    private XElement? Target(XAttribute attribute)
    {
        // Both "#a" and "url(#a)" give "a", and xlink:href counts as href.
        var id = attribute.Name.LocalName == "href" ? attribute.Value.TrimStart('#')
            : attribute.Value.StartsWith("url(#", StringComparison.Ordinal) ? attribute.Value[5..].TrimEnd(')')
            : null;
        return id is null ? null : named.GetValueOrDefault(id) ?? throw Error(attribute, $"nothing has the id '{id}'");
    }

    private ContentException Error(IXmlLineInfo where, string problem) => new(path, where.LineNumber, problem);
}
