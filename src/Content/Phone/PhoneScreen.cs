using NineMonths.Engine.Core;

namespace NineMonths.Content.Phone;

/// <summary>One screen of the phone held up over play: the whole screen to show and hide, its lit display, and the space for an app's content.</summary>
/// <param name="Root">The screen itself, hidden until shown; it keeps the pointer off the play interface beneath.</param>
/// <param name="Display">The phone's lit glass, under its status bar.</param>
/// <param name="Content">The space on the display for an app's content, between the status bar and the home bar.</param>
public sealed record PhoneScreen(SceneObject Root, SceneObject Display, SceneObject Content);
