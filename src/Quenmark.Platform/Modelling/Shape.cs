/*
 * Reads one line of a model and later adds its copies to a mesh. Read takes the kind and its
 * numbers first, then the modifiers, which set either the form of the shell or the placing and
 * paint kept here. AddTo combines these into a pose for each copy and passes it to the
 * MeshBuilder, or to the used model, which adds its own shapes in turn.
 */
namespace Quenmark.Platform;

/// <summary>One line of a model: a shell or another model, its paint, and where its copies stand.</summary>
public sealed class Shape : IContentValue<Shape>
{
    private readonly List<Matrix4x4> m_copies = [Matrix4x4.Identity];
    private Shell? m_shell;
    private Model? m_used;
    private Paint[] m_paints = [];
    private Vector3 m_scale = Vector3.One;
    private Vector3 m_turn;
    private Vector3 m_place;
    private bool m_standsOnPlace;
    private bool m_isFaceted;
    private int m_slot;

    public static Shape Read(ContentNode node, ContentReader reader)
    {
        var shape = new Shape();
        var words = new ShapeWords(node);
        string kind = words.Word();
        if (kind == "use")
            shape.m_used = reader.Read<Model>(node.NewScalar(words.Word()));

        var form = new ShapeForm(kind, words.Numbers());
        while (!words.IsAtEnd)
            shape.ReadModifier(words, form, node);

        // A used model brings its own shells, paints and slots, so none of the checks below apply
        // to it.
        if (shape.m_used != null)
            return shape;

        // The shell is made only now because modifiers such as "round" and "sides" still change
        // the form. A shell without triangles counts as an error too.
        Shell shell = form.ToShell() is { Indices.Count: > 0 } made
            ? made
            : throw node.Error($"there is no shape \"{kind}\" with these numbers.");
        shape.m_shell = shape.m_isFaceted ? shell.Faceted() : shell;
        return shape.m_paints.Length > 0 ? shape : throw node.Error("the shape has no colour.");
    }

    internal void AddTo(MeshBuilder mesh, Matrix4x4 outer, ColorScheme scheme)
    {
        // The foot is measured on the unscaled, unturned shell and brought to height 0 before
        // scaling, so that scaling does not lift it off its place. A turn can still swing parts of
        // the shell below it.
        float foot = m_standsOnPlace ? m_shell?.Positions.Min(position => position.Y) ?? 0 : 0;
        Matrix4x4 own = Matrix4x4.CreateTranslation(0, -foot, 0)
            * Matrix4x4.CreateScale(m_scale)
            * Matrix4x4.CreateFromQuaternion(Rotations.Euler(m_turn))
            * Matrix4x4.CreateTranslation(m_place);
        for (int i = 0; i < m_copies.Count; i++)
        {
            // The leftmost matrix acts first: the shape is scaled, turned and placed, then copied,
            // then moved with the model that uses it. A ring thus carries a shape around the Y
            // axis at the distance given by its place.
            Matrix4x4 pose = own * m_copies[i] * outer;
            // Copies take the paints in rotation: three copies in "red/blue" come out red, blue,
            // red.
            if (m_shell != null)
                mesh.Add(m_shell, pose, scheme.ColorOf(m_paints[i % m_paints.Length]), m_slot);
            else
                m_used!.AddTo(mesh, pose, scheme);
        }
    }

    private void ReadModifier(ShapeWords words, ShapeForm form, ContentNode node)
    {
        string word = words.Word();
        switch (word)
        {
            case "at" or "on":
                (m_place, m_standsOnPlace) = (Vector(), word == "on");
                break;
            case "turn":
                m_turn = Vector();
                break;
            case "scale":
                m_scale = Vector();
                break;
            case "repeat":
                // The first number is the count, the others the step: 3, 0.5, 0, 0 puts copies at
                // x = 0, 0.5 and 1.
                float[] row = words.Numbers(word, 4);
                var step = new Vector3(row.AsSpan(1));
                Copy(words.Count(word, row[0], 1), i => Matrix4x4.CreateTranslation(step * i));
                break;
            case "ring":
                int count = words.Count(word, Number(), 1);
                Copy(count, i => Matrix4x4.CreateRotationY(MathF.Tau * i / count));
                break;
            case "mirror":
                // Each letter doubles what is there, so "xz" gives four copies. The flipped ones
                // have a negative determinant, by which MeshBuilder knows to reverse their
                // winding.
                foreach (char axis in words.Word())
                {
                    Vector3 flip = axis is 'x' or 'y' or 'z'
                        ? Vector3.One.WithElement(axis - 'x', -1)
                        : throw node.Error("\"mirror\" takes x, y, z or several of them.");
                    Copy(2, i => Matrix4x4.CreateScale(i == 0 ? Vector3.One : flip));
                }

                break;
            case "round":
                form.Round = Number();
                break;
            case "arc":
                form.Arc = Number();
                break;
            case "tip":
                form.Tip = Number();
                break;
            case "sides":
                form.Sides = words.Count(word, Number(), 3);
                break;
            case "facets":
                m_isFaceted = true;
                break;
            case "slot":
                m_slot = words.Count(word, Number(), 0);
                break;
            default:
                // Any other word is taken as paint, so a misspelt modifier is reported as an
                // unknown colour.
                m_paints = Paint.ParseAll(word, node);
                break;
        }

        float Number() => words.Numbers(word, 1)[0];

        Vector3 Vector() => new(words.Numbers(word, 3));
    }

    private void Copy(int count, Func<int, Matrix4x4> move)
    {
        // Works from a snapshot, as the list grows in the loop; i starts at 1 because the copies
        // already there stand for move 0. Copying modifiers multiply and apply in the order
        // written: "repeat" with 3 and then "mirror x" gives six copies, the whole row being
        // mirrored.
        Matrix4x4[] soFar = [.. m_copies];
        for (int i = 1; i < count; i++)
            m_copies.AddRange(soFar.Select(copy => copy * move(i)));
    }
}
