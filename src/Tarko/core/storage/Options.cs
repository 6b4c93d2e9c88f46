namespace Tarko;

/// <summary>The store of flags; <see cref="OptionsItem"/> has their keys.</summary>
public sealed class Options : ActiveStorage
{
    /// <summary>Null until the storage module has been set up.</summary>
    public static Options? Get => StorageSys.Get?.GetStorage<Options>();

    protected override string STORAGE => "Options";

    protected override bool IsSound(ItemState item) => item.key != OptionsItem.SECOND_RUN || bool.TryParse(item.value, out _);
}

public static class OptionsItem
{
    public const string SECOND_RUN = "SecondRun";
}
