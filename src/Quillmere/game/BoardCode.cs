using System.Text;

namespace Quillmere.Game;

/// <summary>
/// A short name for a board that rebuilds it exactly: ten characters of Crockford's base 32 ("5K2QM-7T0XC"),
/// nine carrying the content version, language, category, shape, placement rule and seed, and a check character
/// last. Typed codes ignore case, spaces and dashes, and read I and L as 1 and O as 0.
/// </summary>
public readonly record struct BoardCode(int Version, int Language, int Category, int Shape, bool DirectionFirst, int Seed)
{
    /// <summary>
    /// Raised whenever the same code would make another board: a word list, the filter lists, the board shapes or
    /// the generator changed. Codes of another version are refused rather than rebuilt wrongly.
    /// </summary>
    public const int ContentVersion = 1;

    public const string Alphabet = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";

    /// <summary>Characters of a code, the check character included, dashes not.</summary>
    public const int Length = 10;

    public const int SeedBits = 26;
    public const int MaxSeed = (1 << SeedBits) - 1;

    private const int PayloadLength = Length - 1;
    private const int VersionBits = 4, LanguageBits = 2, CategoryBits = 6, ShapeBits = 6;

    /// <summary>The board's shape: 0 easy, 1 normal, 2 hard (the difficulties' indices); higher values are kept for later shapes.</summary>
    public const int ShapeCount = 3;

    /// <summary>The code as a player reads it: two groups of five with a dash.</summary>
    public override string ToString()
    {
        string plain = Plain();
        return plain[..5] + "-" + plain[5..];
    }

    /// <summary>The ten characters without the dash.</summary>
    public string Plain()
    {
        ulong bits = Pack();
        var chars = new char[Length];
        for (int i = PayloadLength - 1; i >= 0; i--)
        {
            chars[i] = Alphabet[(int)(bits & 31)];
            bits >>= 5;
        }
        chars[PayloadLength] = Alphabet[CheckValue(chars.AsSpan(0, PayloadLength))];
        return new string(chars);
    }

    /// <summary>The generator's seed: every field of the code mixed, so neighbouring codes make unrelated boards.</summary>
    public ulong BoardSeed()
    {
        ulong z = Pack() * 0x9E3779B97F4A7C15ul + 0x632BE59BD9B4E019ul;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return z ^ (z >> 31);
    }

    /// <summary>Reads a typed or pasted code; the error says what is wrong with one that cannot be read.</summary>
    public static bool TryParse(string? text, out BoardCode code, out BoardCodeError error)
    {
        code = default;
        string plain = Normalize(text);
        if (plain.Length == 0)
        {
            error = BoardCodeError.Empty;
            return false;
        }
        if (plain.Any(c => Alphabet.IndexOf(c, StringComparison.Ordinal) < 0))
        {
            error = BoardCodeError.BadCharacter;
            return false;
        }
        if (plain.Length != Length)
        {
            error = BoardCodeError.WrongLength;
            return false;
        }
        if (Alphabet[CheckValue(plain.AsSpan(0, PayloadLength))] != plain[PayloadLength])
        {
            error = BoardCodeError.Mistyped;
            return false;
        }
        ulong bits = 0;
        for (int i = 0; i < PayloadLength; i++)
            bits = bits << 5 | (uint)Alphabet.IndexOf(plain[i], StringComparison.Ordinal);
        code = Unpack(bits);
        error = code.Version != ContentVersion ? BoardCodeError.OtherVersion
            : code.Language > 2 || code.Shape >= ShapeCount || CodeCategories.IdOf(code.Category) is null ? BoardCodeError.Unknown
            : BoardCodeError.None;
        return error == BoardCodeError.None;
    }

    /// <summary>Upper case, without spaces and dashes, with the letters that look like digits read as those digits.</summary>
    public static string Normalize(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var plain = new StringBuilder(text.Length);
        foreach (char c in text.Trim().ToUpperInvariant())
        {
            switch (c)
            {
                case ' ' or '-' or '\u00A0' or '\t' or '\r' or '\n':
                    break;
                case 'I' or 'L':
                    plain.Append('1');
                    break;
                case 'O':
                    plain.Append('0');
                    break;
                default:
                    plain.Append(c);
                    break;
            }
        }
        return plain.ToString();
    }

    private ulong Pack()
    {
        ulong bits = Field(Version, VersionBits);
        bits = bits << LanguageBits | Field(Language, LanguageBits);
        bits = bits << CategoryBits | Field(Category, CategoryBits);
        bits = bits << ShapeBits | Field(Shape, ShapeBits);
        bits = bits << 1 | (DirectionFirst ? 1ul : 0ul);
        return bits << SeedBits | Field(Seed, SeedBits);
    }

    private static BoardCode Unpack(ulong bits)
    {
        int seed = (int)(bits & MaxSeed);
        bits >>= SeedBits;
        bool directionFirst = (bits & 1) == 1;
        bits >>= 1;
        int shape = (int)(bits & (ulong)Mask(ShapeBits));
        bits >>= ShapeBits;
        int category = (int)(bits & (ulong)Mask(CategoryBits));
        bits >>= CategoryBits;
        int language = (int)(bits & (ulong)Mask(LanguageBits));
        bits >>= LanguageBits;
        return new BoardCode((int)(bits & (ulong)Mask(VersionBits)), language, category, shape, directionFirst, seed);
    }

    private static int Mask(int bits) => (1 << bits) - 1;

    private static ulong Field(int value, int bits) => (uint)(value & Mask(bits));

    // Luhn mod 32: catches every single changed character and nearly every swap of two neighbouring ones.
    private static int CheckValue(ReadOnlySpan<char> payload)
    {
        int sum = 0;
        bool twice = true;
        for (int i = payload.Length - 1; i >= 0; i--)
        {
            int value = Alphabet.IndexOf(payload[i], StringComparison.Ordinal);
            if (twice)
            {
                value *= 2;
                value = value / 32 + value % 32;
            }
            sum += value;
            twice = !twice;
        }
        return (32 - sum % 32) % 32;
    }
}
