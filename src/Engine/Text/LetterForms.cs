namespace NineMonths.Engine.Text;

/// <summary>The four contextual forms of one letter; '\0' where a form does not exist.</summary>
internal readonly record struct LetterForms(char Isolated, char Final, char Initial, char Medial);
