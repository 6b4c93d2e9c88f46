/*
 * Keeps whole-number counters as texts in one preference. AddValue reads, adds and writes back
 * through the base store, which saves and notifies; on loading, IsSound decides which counter
 * entries survive.
 */
using System.Globalization;

namespace Tarko;

/// <summary>The store of counters.</summary>
public sealed class Wallet : ActiveStorage
{
    public const string REWARDED_COUNTER = "RewardedCounter";
    public const string INERSTITIAL_COUNTER = "InterstitialCounter";

    /// <summary>Null until the storage module has been set up.</summary>
    public static Wallet? Get => StorageSys.Get?.GetStorage<Wallet>();

    protected override string STORAGE => "Wallet";

    /// <summary>
    /// A key that was never set reads as 0, so adding 5 to it stores 5.
    /// </summary>
    public void AddValue(string key, int amount) => SetValue(key, GetValue<int>(key) + amount);

    protected override bool IsSound(ItemState item) =>
        item.key is not (REWARDED_COUNTER or INERSTITIAL_COUNTER) || int.TryParse(item.value, CultureInfo.CurrentCulture, out _);
}
