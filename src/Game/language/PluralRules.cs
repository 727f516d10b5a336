namespace GlowStory.Game.Language;

/// How each language writes counts: which form a number takes and how its digits group.
public static class PluralRules
{
    public const string One = "one", Other = "other";

    /// French and Brazilian Portuguese say "0 vie", "0 moeda" in the singular; English, German
    /// and Spanish only 1 is singular.
    public static string FormOf(string language, long count) => language switch
    {
        "fr" or "pt-BR" => count is 0 or 1 or -1 ? One : Other,
        _ => count is 1 or -1 ? One : Other,
    };

    /// A whole number with the language's thousands mark: 12,500 / 12.500 / 12 500. Spanish
    /// leaves four digits whole (2500), as its readers write them.
    public static string Number(string language, long value)
    {
        var digits = Math.Abs(value).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string mark = language switch { "de" or "es" or "pt-BR" => ".", "fr" => "\u00A0", _ => "," };
        int least = language == "es" ? 5 : 4;
        if (digits.Length >= least)
        {
            var grouped = new System.Text.StringBuilder();
            for (int i = 0; i < digits.Length; i++)
            {
                if (i > 0 && (digits.Length - i) % 3 == 0) grouped.Append(mark);
                grouped.Append(digits[i]);
            }
            digits = grouped.ToString();
        }
        return value < 0 ? "-" + digits : digits;
    }
}
