/*
 * Sets up the level in two stages that are built together but shown in turn. Build makes the talk
 * step beside the trainer and the typed conversation it opens, and names the treadmill view as
 * what follows that conversation. Treadmill builds that view switched off, with its own runner,
 * camera and belt, and wires the Run button and the key to one RunningMachine, which also holds
 * the stamina bar.
 */
using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Characters;
using NineMonths.Game.Levels;
using NineMonths.Game.Story;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 6, "Treadmill workout": the trainer's talk (instructor lines and hers, typed with the typing sound), then the
/// treadmill view: hold Run (or Space) until the stamina bar is full.
/// </summary>
public sealed class Level06TreadmillWorkout : ILevelHome
{
    /// <summary>The stamina bar's length in frames of running at its step.</summary>
    public const float StaminaMax = 300f;

    public LevelPlan Plan { get; } = new(6, "Treadmill workout", 120, true, TownLayout.GymStart, "Talk to the trainer, then run until the stamina bar is full.", true);

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        // She stands 1.3 m from the trainer along -Z, and the camera looks at z -0.65, halfway
        // between the two.
        var talkAt = new TownPlace("TalkToTrainer", TownLayout.GymTrainer.Position + new Vector3(0, 0, -1.3f), 0f);
        var (start, map) = TalkStep.Build(kit, Cast.Trainer, TownLayout.GymTrainer, talkAt, new Vector3(1.6f, 2f, 1.6f),
            TownLayout.GymTrainer.Position + new Vector3(1.8f, 1.6f, -2.4f), TownLayout.GymTrainer.Position + new Vector3(0, 1.4f, -0.65f));
        var volume = start.Owner;
        // The flag marks the speaker, true for the trainer and false for her, and the lines are
        // listed in the order of the talk.
        var story = ConversationPanel.Build(kit, "TrainerTalk", "Trainer",
            (true, "L06_TRAINER_1", "Good to see you! Ready for a gentle workout today?"),
            (false, "L06_HER_1", "Yes! Nothing too fast, though."),
            (true, "L06_TRAINER_2", "Of course. A steady run on the treadmill, and I'll watch your stamina."),
            (false, "L06_HER_2", "Let's go!"));
        story.MapPoint = map;
        story.NotActivateCharacterControls = true;
        start.Conversation = story.Owner;
        story.NextPoint = Treadmill(kit);
        var path = PathGuide.Add(volume, new(54.8f, 0.06f, -49f), new(56.2f, 0.06f, -49f), new(57.6f, 0.06f, -49.1f));
        // The marker is found by its name, so the step's child must go on being called "Marker";
        // the ! only quiets the null warning and would let a missing one into the list.
        start.Obj = [path.Owner, volume.FindChild("Marker")!];
    }

    // The treadmill view: her runner model on the belt, the camera beside it, the stamina bar and the Run button.
    private static SceneObject Treadmill(LevelKit kit)
    {
        var view = kit.Root.CreateChild("TreadmillView");
        view.IsActive = false;
        // The runner is a second figure, separate from the one she walks with, and takes the
        // player's body material so that both look the same.
        var runner = CharacterFactory.Create(view.CreateChild("Runner"), Cast.PregnantWoman, kit.Player.BodyMaterial);
        runner.Root.SetWorldPlacement(TownLayout.Treadmill.Position, TownLayout.Treadmill.Rotation);
        runner.Player.Graph = CharacterGraphs.Runner();
        var handle = view.CreateChild("LeftHandle");
        // This offset, like those of the belt and the camera, runs along the world's axes and is
        // not turned by the treadmill's rotation, so turning the treadmill means working them out
        // again.
        handle.Position = TownLayout.Treadmill.Position + new Vector3(-0.38f, 0.85f, 0.55f);
        var hands = runner.Model.Add<IKControlLeft>();
        hands.leftHandObj = handle;
        hands.ikActive = true;
        var belt = view.CreateChild("Belt");
        belt.Position = TownLayout.Treadmill.Position + new Vector3(0, -0.18f, -0.05f);
        // With y going from 0 to 1 this paints 16 bands of 4 pixels each, dark and light by turns:
        // y 0.1 gives 1.6, cut to 1, which is odd and so light. The machine is handed this same
        // material, so a change it makes there shows on the belt.
        var beltMaterial = new Material(name: "Treadmill belt") { MainTexture = Texture.Paint(8, 64, (_, y) => ((int)(y * 16) % 2 == 0) ? Color.FromHex("#4A4E55") : Color.FromHex("#5E636B")) };
        belt.Add(new MeshRenderer { Mesh = MeshShapes.Box(new Vector3(0.6f, 0.01f, 1.6f)), SharedMaterial = beltMaterial });
        // The camera is switched on while the view around it is still off, so it comes in together
        // with the view.
        kit.CutSceneCamera(view, "Cam", TownLayout.Treadmill.Position + new Vector3(2.2f, 1.4f, 1.6f), TownLayout.Treadmill.Position + new Vector3(0, 0.9f, 0), 45f).IsActive = true;
        // The overlay lies under the gameplay canvas and not under the view, so it does not follow
        // the view by itself; ShowsWithView ties the two together, and it starts hidden like the
        // view.
        var overlay = HudKit.Fill(kit.Interface.GameplayCanvas, "TreadmillHud");
        var machine = view.Add<RunningMachine>();
        machine.anim = runner.Player;
        machine.ik = hands;
        machine.TreadmillMat = beltMaterial;
        machine.stamina = LevelBar.Build(overlay, "Stamina", Caption.Entry("HOLD_RUN_STAMINA"), HudPalette.Coral, StaminaMax);
        machine.ObjToDeactivate = overlay;
        var run = HudKit.Round(overlay, "RunButton", Caption.Entry("RUN"), HudPalette.Teal, new Vector2(1, 0), new Vector2(-90, 90), 220, 0.2f);
        // Press and release are both passed on, because running lasts only while the button is
        // held.
        run.PointerDown.Add(machine.OnPointerDown);
        run.PointerUp.Add(machine.OnPointerUp);
        // The run button stays under the right thumb, where the walking controls keep theirs, in every language.
        run.Owner.Add<KeepsItsSide>();
        view.Add<RunKey>().Machine = machine;
        view.Add<ShowsWithView>().Shown = overlay;
        overlay.IsActive = false;
        return view;
    }
}
