/*
 * Shows one level's number, stars and puzzle piece, all given by UI_ChooseLevels through
 * configurate, which must run before levelNum can be relied on.
 */
namespace Tarko;

/// <summary>A level's tile. A locked one shows only its closed face and cannot be tapped.</summary>
public sealed class UI_ChooseLevelsItem : Component
{
    public required Label levelNumTxt;
    public required Sprite stars, puzzle;

    /// <summary>The level's scene.</summary>
    public string path { get; set; } = "";

    public int levelNum { get; private set; }

    public void configurate(bool isLocked, int starsState, int puzzleNum, string puzzleState, int levelNum, int chapterNum)
    {
        this.levelNum = levelNum;
        // The chapter's number is part of the picture's name, so each chapter needs an open and a
        // closed picture.
        Get<Sprite>().Show(isLocked ? $"pl_lev_close_r{chapterNum}" : $"pl_lev_open_r{chapterNum}");
        puzzle.Show(puzzleState is "true" or "new" ? "puzzle_fo_pl_lev_yes" : "puzzle_fo_pl_lev_no");
        stars.Show($"star_fo_pl_lev_{starsState}");
        levelNumTxt.Text = $"{levelNum}";

        // A level without a piece shows no puzzle mark, even when open.
        puzzle.Owner.SetActive(!isLocked && puzzleNum != LevelsConfigManager.NoPiece);
        stars.Owner.SetActive(!isLocked);
        levelNumTxt.Owner.SetActive(!isLocked);
        Get<TouchBox>().Enabled = !isLocked;
    }
}
