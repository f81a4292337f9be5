using System.Text;
using System.Text.RegularExpressions;

namespace Quenmark.Desktop;

/// <summary>Rewrites a screen pass so that its fragment shader gets its uniforms through the vertex shader.</summary>
/// <remarks>
/// Mesa's software renderer checks the bounds of every uniform again for every few pixels, which was over half the
/// cost of a lamp. It reads a flat varying seven times faster. A GPU gains nothing by this and never gets it.
/// </remarks>
internal static partial class UniformHoisting
{
    public static bool Suits(string shader) => !shader.Contains("in vec3 inPosition", StringComparison.Ordinal);

    public static (string Vertex, string Fragment) Rewrite(string shader, Predicate<string> isUsed)
    {
        var (declarations, copies) = (new StringBuilder(), new StringBuilder());
        var fragment = Uniform().Replace(shader, uniform =>
        {
            var (type, name) = (uniform.Groups[1].Value, uniform.Groups[2].Value);
            if (!isUsed(name))
                return uniform.Value;

            declarations.Append($"uniform {type} {name}; flat out {type} hoisted{name};\n");
            copies.Append($"hoisted{name} = {name};\n");
            return $"flat in {type} hoisted{name};\n#define {name} hoisted{name}\n";
        });
        var body = Uniform().Replace(shader, uniform => isUsed(uniform.Groups[2].Value) ? "" : uniform.Value);
        return ($"{declarations}#define main place\n{body}\n#undef main\nvoid main() {{ place();\n{copies}}}",
            fragment);
    }

    [GeneratedRegex(@"^uniform (int|float|vec[234]|mat4) (\w+);", RegexOptions.Multiline)]
    private static partial Regex Uniform();
}
