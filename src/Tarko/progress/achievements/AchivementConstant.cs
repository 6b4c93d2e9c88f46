/*
 * Gives each achievement an id that equals its own constant's name, since nameof turns the
 * identifier into the string. Renaming a constant therefore changes the id sent to the service and
 * the name under which its entry is looked up in the achievements document. AchievementsManager
 * imports these names statically and pairs them with thresholds in its tables.
 */
namespace Tarko;

/// <summary>The achievements' ids at the games service, which knows each by its name.</summary>
public static class AchivementConstant
{
    /// <summary>
    /// Reported for tutorial level 4, the last of room 0; it is checked directly rather than
    /// through a table.
    /// </summary>
    public const string achievement_meet_tarko = nameof(achievement_meet_tarko);
    /// <summary>
    /// The four stories belong to rooms 1 to 4 in this order, and each is reported at level 25 of
    /// its room.
    /// </summary>
    public const string achievement_forest_story = nameof(achievement_forest_story);
    public const string achievement_fantasy_story = nameof(achievement_fantasy_story);
    public const string achievement_island_story = nameof(achievement_island_story);
    public const string achievement_winter_story = nameof(achievement_winter_story);
    /// <summary>
    /// This one and the next three need all 90 stars of their room.
    /// </summary>
    public const string achievement_theres_so_many_stars_in_the_forest = nameof(achievement_theres_so_many_stars_in_the_forest);
    public const string achievement_this_castle_full_of_stars = nameof(achievement_this_castle_full_of_stars);
    public const string achievement_island_with_stars = nameof(achievement_island_with_stars);
    public const string achievement_stars_under_snow = nameof(achievement_stars_under_snow);
    /// <summary>
    /// The star totals run from 50 to 350 in steps of 50 and count the stars of the whole game, not
    /// of one room.
    /// </summary>
    public const string achievement_first_50_stars = nameof(achievement_first_50_stars);
    /// <summary>
    /// The double underscore is part of the id.
    /// </summary>
    public const string achievement_100_stars__what_can_be_better = nameof(achievement_100_stars__what_can_be_better);
    public const string achievement_150_stars_and_want_more = nameof(achievement_150_stars_and_want_more);
    public const string achievement_where_can_i_store_200_stars = nameof(achievement_where_can_i_store_200_stars);
    public const string achievement_250_stars_my_precious = nameof(achievement_250_stars_my_precious);
    public const string achievement_300_stars_are_mine = nameof(achievement_300_stars_are_mine);
    public const string achievement_i_need_a_new_chest_for_350_stars = nameof(achievement_i_need_a_new_chest_for_350_stars);
    /// <summary>
    /// A puzzle is complete at 12 pieces; the number at the end is the room's.
    /// </summary>
    public const string achievement_puzzle_1 = nameof(achievement_puzzle_1);
    public const string achievement_puzzle_2 = nameof(achievement_puzzle_2);
    public const string achievement_puzzle_3 = nameof(achievement_puzzle_3);
    public const string achievement_puzzle_4 = nameof(achievement_puzzle_4);
    /// <summary>
    /// The feats from here on are counted in the document. The spelling, down to the run of a's, is
    /// what the service receives.
    /// </summary>
    public const string achievement_im_faaaaaaaaaling = nameof(achievement_im_faaaaaaaaaling);
    public const string achievement_youre_on_fire = nameof(achievement_youre_on_fire);
    public const string achievement_whose_is_this_claw = nameof(achievement_whose_is_this_claw);
    public const string achievement_trap_in_bushes = nameof(achievement_trap_in_bushes);
    public const string achievement_jumping_danger = nameof(achievement_jumping_danger);
    /// <summary>
    /// Needs 20 counts, where the five feats above need 10 each.
    /// </summary>
    public const string achievement_ghost_buster = nameof(achievement_ghost_buster);
    /// <summary>
    /// The highest count of the feats, 200.
    /// </summary>
    public const string achievement_ice_cubes_breaker = nameof(achievement_ice_cubes_breaker);
    /// <summary>
    /// The lowest count of the feats, 5.
    /// </summary>
    public const string achievement_new_ace_age = nameof(achievement_new_ace_age);
    public const string achievement_hockey_star = nameof(achievement_hockey_star);
    public const string achievement_frogs_also_love_to_play_football = nameof(achievement_frogs_also_love_to_play_football);
    public const string achievement_trap_for_skeletons = nameof(achievement_trap_for_skeletons);
    public const string achievement_garlic_oh_no = nameof(achievement_garlic_oh_no);
    public const string achievement_fast_and_nimble = nameof(achievement_fast_and_nimble);
    public const string achievement_double_santa = nameof(achievement_double_santa);
    public const string achievement_concert_of_my_dream = nameof(achievement_concert_of_my_dream);
    public const string achievement_yo_ho_ho = nameof(achievement_yo_ho_ho);
    public const string achievement_batwendle__robin = nameof(achievement_batwendle__robin);
}
