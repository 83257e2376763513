using NineMonths.Engine.Core;

namespace NineMonths.Game.Phone;

/// <summary>The shopping phone: four screens, the last the shop, with a trail of footprints that leads to it.</summary>
public sealed class MobileOnlineShopping : PhonePickUpPoint
{
    public SceneObject? FootPrints;
    public SceneObject? MobileScreen1;
    public SceneObject? MobileScreen2;
    public SceneObject? MobileScreen3;
    public SceneObject? MobileScreen4;

    protected override IReadOnlyList<SceneObject?> Screens => [MobileScreen1, MobileScreen2, MobileScreen3, MobileScreen4];

    public override void ItemPicked()
    {
        FootPrints?.IsActive = false;
        base.ItemPicked();
    }

    public void Screen3_ButtonClick()
    {
        Hide(1, 2, 3);
        Show(4);
    }

    public void BackFromScreen3()
    {
        Hide(1, 3);
        Show(2);
    }

    public void BackFromScreen4() => CloseFromLastScreen();
}
