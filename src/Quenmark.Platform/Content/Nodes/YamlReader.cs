/*
 * Parses one YAML document by pulling events from the parser in order and building nodes from them
 * recursively. Read handles any value and hands lists and maps to ReadList and ReadMap, which call
 * Read for their contents until their end event. Anchored nodes are remembered for later aliases.
 * Parse turns the library's faults into ContentException with file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Quenmark.Platform;

/// <summary>Turns YAML text into content nodes.</summary>
public sealed class YamlReader
{
    private readonly Dictionary<AnchorName, ContentNode> m_anchors = [];
    private readonly string m_file;
    private readonly Parser m_parser;

    private YamlReader(string file, string text)
    {
        m_file = file;
        m_parser = new Parser(new StringReader(text));
    }

    /// <summary><paramref name="file"/> is the name by which mistakes are reported.</summary>
    public static ContentNode Parse(string file, string text)
    {
        var reader = new YamlReader(file, text);
        try
        {
            return reader.ReadDocument();
        }
        catch (YamlException exception)
        {
            // ContentProblems.Guard catches only ContentException, so the library's own type would
            // pass through it.
            throw new ContentException($"{file}:{exception.Start.Line}", $"broken YAML: {exception.Message}");
        }
        catch (InvalidOperationException)
        {
            // The library's own words for this are only that it lost its way, after the last thing that it read.
            long line = reader.m_parser.Current?.End.Line ?? 1;
            throw new ContentException(
                $"{file}:{line}", "broken YAML: a list in [ ] or a map in { } is not closed.");
        }
    }

    private ContentNode ReadDocument()
    {
        m_parser.Consume<StreamStart>();
        // A text without a document, such as one of comments alone, still yields a node, so
        // callers get no null.
        if (!m_parser.TryConsume<DocumentStart>(out _))
            return new ContentScalar(m_file, 1, "");

        ContentNode root = Read();
        m_parser.Consume<DocumentEnd>();
        // Demanding the end of the stream here refuses a second document in the same text.
        m_parser.Consume<StreamEnd>();
        return root;
    }

    private ContentNode Read()
    {
        if (m_parser.TryConsume<AnchorAlias>(out AnchorAlias? alias))
        {
            // The alias yields the very node that was anchored, so mistakes in it are reported at
            // the anchor's line.
            return m_anchors.GetValueOrDefault(alias.Value)
                ?? throw new YamlException(alias.Start, alias.End, $"there is no anchor \"{alias.Value}\".");
        }

        NodeEvent start = m_parser.Consume<NodeEvent>();
        int line = (int)start.Start.Line;
        // The plain flag keeps a quoted "null" a text, while the bare word counts as no value.
        ContentNode node = start switch
        {
            Scalar scalar => new ContentScalar(m_file, line, scalar.Value, scalar.Style == ScalarStyle.Plain),
            SequenceStart => ReadList(line),
            _ => ReadMap(line),
        };

        // Stored only once the node is complete, so an alias must come after the whole anchored
        // value. Reusing an anchor name replaces the node for the aliases that follow.
        if (!start.Anchor.IsEmpty)
            m_anchors[start.Anchor] = node;

        return node;
    }

    private ContentList ReadList(int line)
    {
        var items = new List<ContentNode>();
        while (!m_parser.TryConsume<SequenceEnd>(out _))
            items.Add(Read());

        return new ContentList(m_file, line, items);
    }

    private ContentMap ReadMap(int line)
    {
        var entries = new List<(ContentScalar Key, ContentNode Value)>();
        var seen = new HashSet<string>();
        while (!m_parser.TryConsume<MappingEnd>(out _))
        {
            ContentNode written = Read();
            ContentScalar key = written as ContentScalar ?? throw written.Expected("a name");
            // Keys differ by case here, and "<<" may also appear only once.
            if (!seen.Add(key.Text))
                throw key.Error($"\"{key.Text}\" is given twice.");

            entries.Add((key, Read()));
        }

        var map = new ContentMap(m_file, line, entries);
        // The map's own keys win over the shared ones wherever "<<" stands: {a: 1, b: 2} shared
        // into a map with b: 3 gives a: 1, b: 3. Nested maps merge by the rules of
        // ContentMap.Merge, and the result keeps this map's line.
        return map["<<"] is { } shared ? shared.AsMap().Merge(map.Without("<<")) : map;
    }
}
