namespace NineMonths.Content.Gameplay.Interface;

/// <summary>Every text the gameplay interface shows, in one place so the string tables can take them over.</summary>
public static class GameplayTexts
{
    public const string GetReady = "Get ready!";
    public const string Hurry = "Hurry up!";
    public const string TimerStart = "00:00";
    public const string CounterStart = "0 / 0";
    public const string Interact = "Use";
    public const string Continue = "Continue";
    public const string Drive = "Car";
    public const string SkipLevel = "Skip level";
    public const string SkipIntro = "Skip";
    public const string Parking = "P";
    public const string PauseTitle = "Paused";
    public const string Resume = "Resume";
    public const string Restart = "Restart";
    public const string Home = "Home";
    public const string ObjectiveTitle = "Level 1";
    public const string ObjectiveBody = "";
    public const string Ok = "OK";
    public const string CompleteTitle = "Level complete!";
    public const string Reward = "300";
    public const string DoubleReward = "Double reward";
    public const string Next = "Next";
    public const string FailedTitle = "Level failed";
    public const string FailedBody = "Don't worry, try it once more.";
    public const string TimeUpTitle = "Time's up!";
    public const string TimeUpBody = "The clock ran out this time.";
    public const string FreeDressTitle = "A new outfit, free";
    public const string FreeDressBody = "Watch a short video and wear this outfit now.";
    public const string GetDress = "Get it";
    public const string NoThanks = "No thanks";
    public const string NewOutfitTitle = "New outfit unlocked!";
    public const string NewOutfitBody = "A fresh look for the days ahead.";
    public const string GetNow = "Wear it";
    public const string AdBreakTitle = "Ad break";
    public const string AdBreakCount = "3";
    public const string ExitTitle = "Leave this level?";
    public const string ExitBody = "Your progress in this level will be lost.";
    public const string Yes = "Yes";
    public const string No = "No";
}
