using System.Numerics;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Phone;
using NineMonths.Content.Town.Home;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Phone;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 10, "Shopping online": from the sofa, glowing footprints lead to her phone on the armchair; on it she
/// unlocks the screen, opens the baby shop, fills the cart from six baby things, checks the cart and orders; the order
/// shows the way to the front door, where the delivery is waiting, and reaching it wins.
/// </summary>
public sealed class Level10ShoppingOnline : ILevelHome
{
    private const float G = HomePlan.GroundFloor;

    public LevelPlan Plan { get; } = new(10, "Shopping online", 180, true, TownLayout.Sofa, "Order the baby things on the phone, then fetch the delivery from the front door.", true);

    /// <summary>Where she stands to take the phone from the armchair.</summary>
    public static readonly TownPlace PhoneStand = new("ByTheArmchair", new(-57.15f, G, -58.6f), 90f);

    // The phone lies on the armchair's cushion.
    private static readonly Vector3 PhoneOnCushion = new(-56.2f, G + 0.495f, -58.5f);

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        TownProps.Openers(kit.Root, kit.Town.Door(TownLayout.DoorNames.Front), 1f);
        var door = Delivery(kit);
        var phone = PhoneProp.Place<MobileOnlineShopping>(kit.Root, "Phone", PhoneStand, PhoneOnCushion, 20f);
        phone.FootPrints = FootprintTrail.Add(phone.Owner, new(-62.2f, G, -57.7f), new(-60f, G, -58f), new(-58f, G, -58.5f), new(-57.4f, G, -58.6f));
        PhoneScreens(kit, phone, door);
        kit.Root.Add<ShoppingMoney>().Least = BabyProducts.All.Min(product => product.Price);
    }

    // The four screens of the phone and the order's confirmation, with every button bound.
    private static void PhoneScreens(LevelKit kit, MobileOnlineShopping phone, SceneObject door)
    {
        var parts = kit.Interface;
        var (lockScreen, unlock, putDown) = PhoneStartScreens.LockScreen(parts, "Level10Lock", ShopAppBuilder.Text("SHOP_REMINDER"));
        var (home, app, homeBack) = PhoneStartScreens.HomeScreen(parts, "Level10Home", ShopAppBuilder.Text("SHOP_NAME"), PhonePictures.Cart(), Color.FromHex("#EE8C7C"));
        var (welcome, start, welcomeBack) = ShopAppBuilder.Welcome(parts, "Level10Welcome");
        var placed = ShopAppBuilder.OrderPlaced(parts, "Level10OrderPlaced");
        var shop = ShopAppBuilder.Shop(parts, "Level10Shop", phone, placed);
        shop.NextPoint = door;
        (phone.MobileScreen1, phone.MobileScreen2, phone.MobileScreen3, phone.MobileScreen4) = (lockScreen.Root, home.Root, welcome.Root, shop.Owner);
        unlock.Clicked.Add(phone.Screen1_ButtonClick);
        putDown.Clicked.Add(phone.BackFromScreen1);
        app.Clicked.Add(phone.Screen2_ButtonClick);
        homeBack.Clicked.Add(phone.BackFromScreen2);
        start.Clicked.Add(phone.Screen3_ButtonClick);
        welcomeBack.Clicked.Add(phone.BackFromScreen3);
    }

    // The front door, shown by the order: the parcel waits on the step outside; reaching the door wins.
    private static SceneObject Delivery(LevelKit kit)
    {
        var goal = LevelSteps.Goal(kit.Root, "FrontDoor", TownLayout.FrontDoor, new Vector3(1.4f, 2.2f, 1.4f));
        goal.IsActive = false;
        PathGuide.Add(goal, new(-57.9f, G, -59.4f), new(-60.05f, G, -60.3f), new(-60.05f, G, -61.7f), new(-57.8f, G, -62.3f), new(-56.3f, G, -62.5f));
        var parcel = goal.CreateChild("Parcel");
        parcel.Position = new Vector3(-53.7f, 0.17f, -62.2f);
        parcel.Add(new MeshRenderer { Mesh = MeshShapes.Box(new Vector3(0.42f, 0.26f, 0.34f)), SharedMaterial = new Material(name: "Delivery box") { Color = Color.FromHex("#C89B62") } });
        return goal;
    }
}
