using System.Numerics;
using NineMonths.Content.Characters.Portraits;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Story;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Levels;

/// <summary>The panel of a story conversation along the bottom of the screen: the speaker's picture on its backing, the line and Next.</summary>
internal static class ConversationPanel
{
    /// <summary>The parts of a built panel.</summary>
    public sealed record Parts(SceneObject Panel, RichText Line, Image Avatar, Image AvatarBack, Button Next);

    /// <summary>
    /// A hidden panel under the gameplay canvas with a <see cref="StoryController"/> for <paramref name="lines"/>
    /// (speaker, table key, English), the instructor being <paramref name="instructor"/>'s portrait.
    /// </summary>
    public static StoryController Build(LevelKit kit, string name, string instructor, params (bool Instructor, string Key, string English)[] lines)
    {
        var parts = Layout(kit, name);
        var story = parts.Panel.Add<StoryController>();
        story.Panel = parts.Panel;
        story.DialogText = parts.Line;
        story.avatarImg = parts.Avatar;
        story.AvatarBgImg = parts.AvatarBack;
        story.NextButton = parts.Next.Owner;
        story.InstructorSprite = Portraits.Of(instructor);
        story.PlayerSprite = HerPictures();
        story.blueSprite = parts.Next.Owner.Get<Image>()!.Picture;
        kit.Interface.StoryBackings.Add(parts.Panel.Get<Image>()!);
        foreach (var (isInstructor, key, english) in lines)
        {
            story.isInstructor.Add(isInstructor);
            story.conversation.Add(english);
            story.localizedConversation.Add(LevelKit.Text(key));
        }
        parts.Next.Clicked.Add(story.NextButtonPressed);
        return story;
    }

    /// <summary>A hidden panel under the gameplay canvas: backing, speaker picture, line and a Next button that Space presses too.</summary>
    public static Parts Layout(LevelKit kit, string name)
    {
        var panel = Rect(kit.Interface.GameplayCanvas, name, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(1500, 300));
        panel.IsActive = false;
        Face(panel, HudPalette.Card, 40, HudPalette.CardBottom, takesPointer: true).Shadow = ShadowStyle.Soft;
        var back = Rect(panel, "AvatarBack", new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(240, 240));
        var backImage = Face(back, HudPalette.Track, 120);
        var avatar = Rect(back, "Avatar", new Vector2(0.5f), Vector2.Zero, new Vector2(220, 220));
        avatar.Get<UiRect>()!.Pivot = new Vector2(0.5f);
        var avatarImage = Face(avatar, Color.White, 110);
        var line = LabelAt(panel, "Line", "", 44, HudPalette.Ink, new Vector2(0, 1), new Vector2(300, -40), new Vector2(1160, 150));
        line.Alignment = TextAlignment.MiddleLeft;
        var next = Pill(panel, "NextButton", GameplayTexts.Next, HudPalette.Teal, new Vector2(1, 0), new Vector2(-40, 30), new Vector2(280, 90));
        var keys = next.Owner.Add<KeyPressesButton>();
        keys.Key = Engine.Input.Key.Space;
        keys.AlsoConfirms = true;
        return new Parts(panel, line, avatarImage, backImage, next);
    }

    /// <summary>Her portraits, one drawn at random for each of her lines.</summary>
    public static List<Sprite> HerPictures() => [.. Enumerable.Range(0, 3).Select(size => Portraits.Of("Her", 192 + (size * 32)))];
}
