using NineMonths.Engine.Core;
using NineMonths.Game.Core;
using Timer = NineMonths.Game.Core.Timer;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>What the interface preview scene is made of: its game manager, screens' handler, timer, player and the interface's parts.</summary>
public sealed record InterfacePreviewRig(GameManager Manager, GameplayButtonsHandler Screens, Timer Timer, SceneObject Player, GameplayInterfaceParts Parts);
