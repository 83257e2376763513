namespace NineMonths.Engine.Text;

/// <summary>What one presentation form stands for: its letters as written, the joins its shape shows and those its letters allow.</summary>
/// <param name="Letters">The letter, or lam and alef for a ligature.</param>
/// <param name="JoinsPrevious">True when the form connects to the letter before it.</param>
/// <param name="JoinsNext">True when the form connects to the letter after it.</param>
/// <param name="CanJoinPrevious">True when its letters have a shape that connects to the letter before them.</param>
/// <param name="CanJoinNext">True when its letters have a shape that connects to the letter after them.</param>
public readonly record struct PresentedLetters(string Letters, bool JoinsPrevious, bool JoinsNext, bool CanJoinPrevious, bool CanJoinNext);
