namespace Tarko.Engine;

/// <summary>What this game has put into the slots of each rig, such as the outfit. Every figure built afterwards shows it.</summary>
internal sealed class SetupAttachments
{
    private readonly Dictionary<Rig, string?[]> byRig = [];

    /// <summary>By the number of the part; null where the rig's own choice stands.</summary>
    public string?[] Of(Rig rig)
    {
        if (!byRig.TryGetValue(rig, out var attachments))
            byRig[rig] = attachments = new string?[rig.Skeleton.Parts.Count];
        return attachments;
    }

    /// <summary>Fills every slot of that name, borrowed ones too. False if there is none.</summary>
    public bool Set(Rig rig, string slot, string attachment)
    {
        var name = slot.AsSpan(slot.LastIndexOf('/') + 1);
        var found = false;
        for (var i = 0; i < rig.Skeleton.Parts.Count; i++)
        {
            var part = rig.Skeleton.Parts[i];
            if (!part.IsSlot || !name.SequenceEqual(part.Name.AsSpan(part.Name.LastIndexOf('/') + 1)))
                continue;
            Of(rig)[i] = attachment[(attachment.LastIndexOf('/') + 1)..];
            found = true;
        }
        return found;
    }
}
