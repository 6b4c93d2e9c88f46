/*
 * Turns a command's optional levels argument into level ids: given text goes to LevelId.Matching,
 * and no text means every level in LevelId.All.
 */
using System.CommandLine;

namespace Tarko.Workbench;

/// <summary>The levels that a command works on.</summary>
internal sealed class LevelsArgument : Argument<string?>
{
    public LevelsArgument() : base("levels")
    {
        Description = "A chapter (1) or a level (1-7); all if left out.";
        Arity = ArgumentArity.ZeroOrOne;
    }

    public List<LevelId> Read(ParseResult given) => given.GetValue(this) is { } text ? LevelId.Matching(text) : [.. LevelId.All];
}
