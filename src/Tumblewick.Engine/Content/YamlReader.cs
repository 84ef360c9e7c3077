/*
 * Reads one YAML document by recursive descent into a tree of nodes that carry their file and
 * line. Read checks the frame of the stream and calls ReadNode, which comes back to itself through
 * ReadItems and ReadEntries for nested content. They share one parser, so each must consume
 * exactly its own events, the closing one included.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Tumblewick.Engine.Content;

/// <summary>Turns YAML text into nodes.</summary>
internal sealed class YamlReader(string yaml, string file)
{
    private readonly Parser parser = new(new StringReader(yaml));
    private readonly Dictionary<AnchorName, Node> anchors = [];

    private int Line => (int)(parser.Current?.Start.Line ?? 1);

    public static Node Read(string yaml, string file)
    {
        var reader = new YamlReader(yaml, file);
        try
        {
            reader.parser.Consume<StreamStart>();
            if (!reader.parser.TryConsume<DocumentStart>(out _))
                return new Node(file, 1);
            var root = reader.ReadNode();
            reader.parser.Consume<DocumentEnd>();
            // A second document in the text fails here, as its start comes where the stream should
            // end.
            reader.parser.Consume<StreamEnd>();
            return root;
        }
        catch (YamlException fault)
        {
            // A file that is cut short fails just past its last line.
            throw new ContentException(file, Math.Min((int)fault.Start.Line, yaml.TrimEnd().Count('\n') + 1), fault.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way on some brackets that are never closed.
            throw new ContentException(file, reader.Line, "the text is not valid YAML from here on");
        }
    }

    private Node ReadNode()
    {
        // Tried first because an alias is no NodeEvent, and the Consume below would reject it. The
        // result is the anchored node itself, not a copy.
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value) ?? throw new ContentException(file, (int)alias.Start.Line, $"unknown anchor '{alias.Value}'");
        var start = parser.Consume<NodeEvent>();
        var line = (int)start.Start.Line;
        // Only an unquoted empty value or ~ makes a node without a value; a quoted "" keeps its
        // empty text.
        var node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" } => new Node(file, line),
            Scalar scalar => new Node(file, line, scalar.Value),
            SequenceStart => new Node(file, line, items: ReadItems()),
            _ => new Node(file, line, entries: ReadEntries()),
        };
        // Stored once the node is complete, so an alias within its own anchor's node is unknown. A
        // later anchor of the same name replaces the earlier one.
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = node;
        return node;
    }

    private List<Node> ReadItems()
    {
        var items = new List<Node>();
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return items;
    }

    private List<(Node, Node)> ReadEntries()
    {
        var entries = new List<(Node, Node)>();
        var seen = new HashSet<string>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            // Keys are compared with their case, so 'a' and 'A' may stand side by side.
            if (!seen.Add(key.Text))
                throw key.Error($"'{key.Text}' is given twice");
            entries.Add((key, ReadNode()));
        }
        return entries;
    }
}
