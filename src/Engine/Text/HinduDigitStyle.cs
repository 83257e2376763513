namespace NineMonths.Engine.Text;

/// <summary>Which digits replace 0–9 when Hindu digits are asked for.</summary>
public enum HinduDigitStyle
{
    /// <summary>Arabic-Indic digits ٠١٢٣٤٥٦٧٨٩, as Arabic writes them.</summary>
    ArabicIndic,

    /// <summary>Extended Arabic-Indic digits ۰۱۲۳۴۵۶۷۸۹, as Persian and Urdu write them.</summary>
    Extended,

    /// <summary>Extended digits when the text has letters only Persian or Urdu use (such as ی, ک, پ), Arabic-Indic otherwise.</summary>
    FollowLetters,
}
