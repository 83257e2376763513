using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Content.Menus;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Ads;

/// <summary>
/// "AdsTest", a tester's scene: the ads coordinator with one button for each of its operations and a sign that
/// shows when a test video pays. The buttons name the operations, so their captions are not translated.
/// </summary>
public static class AdsTestScene
{
    public const string Name = "AdsTest";

    public static void Build(Scene scene)
    {
        AdsManagerBuilder.Build(scene);
        MenuCamera.Build(scene, MenuPictures.Afternoon.SkyBottom);
        var canvas = scene.CreateObject("AdsTestCanvas");
        canvas.Add<Canvas>();
        Face(Fill(canvas, "Backdrop"), HudPalette.Track, 0);
        var sample = canvas.Add<SampleScript>();
        (string Name, Action Pressed)[] buttons =
        [
            ("Initialize", sample.Initialize),
            ("ShowInterstitial", sample.ShowInterstitial),
            ("ShowRewardedVideo", sample.ShowRewardedVideo),
            ("ShowRectBanner", sample.ShowRectBanner),
            ("HideRectBanner", sample.HideRectBanner),
            ("HideBanner", sample.HideBanner),
            ("ShowAppOpen", sample.ShowAppOpen),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = Pill(canvas, buttons[i].Name, Caption.Fixed(buttons[i].Name), HudPalette.Teal, new Vector2(0, 1), new Vector2(60, -160 - (i * 110)), new Vector2(520, 90));
            button.Clicked.Add(buttons[i].Pressed);
        }
        sample.RewardText = LabelAt(canvas, "RewardText", Caption.Fixed("+ reward"), 80, HudPalette.Coral, new Vector2(0.5f), new Vector2(300, 0), new Vector2(600, 120)).Owner;
        sample.RewardText.IsActive = false;
    }
}
