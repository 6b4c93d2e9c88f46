/*
 * Shows one outfit's pictures, title and worn mark, and reports taps to its listeners. The
 * wardrobe calls configurate again after a choice, to move the mark. Taps reach onMouseUp from the
 * card's own TouchItem or from the wardrobe's swipe collider.
 */
using System.Xml.Linq;

namespace Tarko;

/// <summary>One outfit's card in the wardrobe.</summary>
public sealed class UI_ShopSkin : Component
{
    private const float PushedSeconds = 0.25f;

    public required Sprite headSkin;
    public required Sprite coverSkin;
    public required Label title;

    /// <summary>Marks the outfit that is worn.</summary>
    public required SceneObject selectedLayer;

    public Sprite? buttonSprite;

    private string skinName = "";

    public event Action<UI_ShopSkin>? onChoosed_evnt;

    public string GetName() => skinName;

    public void configurate(bool isSelected, XElement skinData)
    {
        skinName = skinData.Text("name");
        var head = Outfit.Head(skinName);
        // An outfit may have no head picture; its sprite is then hidden.
        headSkin.Owner.SetActive(head is not null);
        if (head is not null)
            headSkin.Show(head);
        coverSkin.Show(Outfit.Cover(skinName));
        title.Key = $"outfit_{skinName}";
        selectedLayer.SetActive(isSelected);
    }

    public void onMouseUp()
    {
        App.Log.Info($"onMouseup:{skinName}");
        // Without a button sprite the push is not shown, but the listeners are still told.
        if (buttonSprite is { } button)
        {
            button.Show("btn_push_1x_orange");
            Tween.After(Owner, PushedSeconds, () => button.Show("btn_new_1x_orange"));
        }
        onChoosed_evnt?.Invoke(this);
    }

    protected override void OnCreate() => Get<TouchItem>().Up += onMouseUp;

    protected override void OnDestroy() => onChoosed_evnt = null;
}
