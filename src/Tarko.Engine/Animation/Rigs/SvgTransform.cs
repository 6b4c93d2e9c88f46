/*
 * Reads an SVG transform list step by step into one matrix, and reports a step with an unknown
 * name or a wrong count of numbers as a content error. Without the attribute the result is the
 * identity.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tarko.Engine;

internal static partial class SvgTransform
{
    /// <summary>The element's "transform" attribute as a matrix.</summary>
    public static Matrix3x2 Of(XElement element, SvgSheet sheet)
    {
        var matrix = Matrix3x2.Identity;
        foreach (Match step in Step().Matches(element.Attribute("transform")?.Value ?? ""))
        {
            var numbers = new ContentNode(sheet.Where(element), Separator().Replace(step.Groups[2].Value, " ")).Numbers();
            // Each new step is multiplied in front, because the last one written acts on the point
            // first: "translate(10,0) scale(2)" takes x = 1 to 2 and then to 12.
            matrix = (step.Groups[1].Value, numbers) switch
            {
                ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
                ("scale", [var both]) => Matrix3x2.CreateScale(both),
                ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
                ("rotate", [var angle]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle)),
                ("rotate", [var angle, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle), new Vector2(x, y)),
                ("skewX", [var angle]) => Matrix3x2.CreateSkew(float.DegreesToRadians(angle), 0),
                ("skewY", [var angle]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(angle)),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
                _ => throw new ContentException(sheet.Where(element), $"'{step.Value}' is not a transform"),
            } * matrix;
        }
        return matrix;
    }

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex Step();

    /// <summary>
    /// Numbers may be parted by a minus sign alone: "10-5" becomes "10 -5", while "1e-5" stays
    /// whole because no digit precedes its minus.
    /// </summary>
    [GeneratedRegex(@"[\s,]+|(?<=\d)(?=-)")]
    private static partial Regex Separator();
}
