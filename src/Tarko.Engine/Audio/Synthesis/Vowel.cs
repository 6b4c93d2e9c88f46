namespace Tarko.Engine;

/// <summary>The resonances of a mouth, which turn a buzz of harmonics into a voice.</summary>
internal static class Vowel
{
    public const string Letters = "aeioum";

    private const float Floor = 0.04f;

    /// <summary>The two formants in hertz, part of the way through a row of vowels.</summary>
    public static Vector2 Formants(string vowels, float progress)
    {
        var place = progress * (vowels.Length - 1);
        var index = (int)place;
        return Vector2.Lerp(Formants(vowels[index]), Formants(vowels[Math.Min(index + 1, vowels.Length - 1)]), place - index);
    }

    public static float Response(Vector2 formants, float hertz) =>
        Floor + Peak(formants.X, 170, hertz) + 0.8f * Peak(formants.Y, 260, hertz);

    private static Vector2 Formants(char vowel) => vowel switch
    {
        'a' => new(850, 1350),
        'e' => new(560, 2050),
        'i' => new(340, 2600),
        'o' => new(520, 900),
        'u' => new(340, 750),
        _ => new(220, 300),
    };

    private static float Peak(float centre, float width, float hertz)
    {
        var distance = (hertz - centre) / width;
        return 1 / (1 + distance * distance);
    }
}
