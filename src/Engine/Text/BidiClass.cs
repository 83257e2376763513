namespace NineMonths.Engine.Text;

/// <summary>The bidirectional character types that the ordering uses.</summary>
internal enum BidiClass : byte
{
    L, R, AL, EN, ES, ET, AN, CS, NSM, BN, B, S, WS, ON,
}
