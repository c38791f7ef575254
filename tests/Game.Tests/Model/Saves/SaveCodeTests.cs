/*
 * Checks the text form of a save: encoding and decoding give the same content back, and a text
 * that cannot be used is refused with a specific reason. A code has five parts joined by dashes:
 * two for the mark, then the version, the body and a checksum. The refusal tests take a good code,
 * spoil one part and compare the reported problem.
 */
namespace IdleRange.Game.Tests.Model.Saves;

public sealed class SaveCodeTests : IDisposable
{
    readonly SaveCipher cipher = new(ModelFixture.Key);
    /// <summary>
    /// A second key makes codes that are well formed but cannot be opened with the first cipher,
    /// which must be told apart from damage.
    /// </summary>
    readonly SaveCipher otherBuild = new("AnotherBuildsKey-0123456789abcde");

    static readonly SaveCodeContent Sample = new("2027-01-05 01:02:03", new Dictionary<string, string>
    {
        ["PlayerInfo"] = "c3RvcmVk",
        ["StatisticsInfo"] = "b3RoZXI=",
    });

    public void Dispose()
    {
        cipher.Dispose();
        otherBuild.Dispose();
    }

    [Fact]
    public void ACodeCarriesItsMarkVersionAndEveryRecordBackUnchanged()
    {
        string code = SaveCode.Encode(Sample, cipher);

        Assert.StartsWith("IDLERANGE-SAVE-1-", code);
        SaveCodeContent? back = SaveCode.Decode(code, cipher, out SaveCodeProblem problem);
        Assert.Equal(SaveCodeProblem.None, problem);
        Assert.Equal(Sample.Made, back!.Made);
        Assert.Equal(Sample.Records, back.Records);
    }

    [Fact]
    public void SpacesAndLineBreaksOfAPasteAreIgnored()
    {
        string code = SaveCode.Encode(Sample, cipher);
        // Cuts the code into lines of 40 characters, with spaces in front and a line break at the
        // end, as a mail or chat program might.
        string pasted = "  " + string.Join("\r\n", code.Chunk(40).Select(c => new string(c))) + "\n";

        Assert.NotNull(SaveCode.Decode(pasted, cipher, out SaveCodeProblem problem));
        Assert.Equal(SaveCodeProblem.None, problem);
    }

    /// <summary>
    /// A row holds either the literal text to decode or the name of a change that the test applies
    /// to a good code.
    /// </summary>
    public static TheoryData<string, SaveCodeProblem> Refused => new()
    {
        { "", SaveCodeProblem.NotACode },
        { "hello there", SaveCodeProblem.NotACode },
        { "OTHERGAME-SAVE-1-AAAA-0011223344556677", SaveCodeProblem.NotACode },
        { "version 2", SaveCodeProblem.NewerVersion },
        { "version 0", SaveCodeProblem.NotACode },
        { "one character changed", SaveCodeProblem.Damaged },
        { "cut short", SaveCodeProblem.Damaged },
        { "checksum changed", SaveCodeProblem.Damaged },
        { "another build", SaveCodeProblem.Foreign },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ACodeThatIsNotOneOrIsDamagedOrForeignIsRefusedWithItsReason(string change, SaveCodeProblem expected)
    {
        string code = SaveCode.Encode(Sample, cipher);
        string[] parts = code.Split('-');
        string body = parts[3];
        // The changed character is picked to differ from the one it replaces, so the text really
        // changes. The short code keeps the last 17 characters, the dash and the 16 of the
        // checksum, so its layout stays whole and only the body is wrong. A text without an arm of
        // its own is decoded as it stands.
        string text = change switch
        {
            "version 2" => string.Join('-', parts[0], parts[1], "2", parts[3], parts[4]),
            "version 0" => string.Join('-', parts[0], parts[1], "0", parts[3], parts[4]),
            "one character changed" => string.Join('-', parts[0], parts[1], parts[2], (body[0] == 'A' ? 'B' : 'A') + body[1..], parts[4]),
            "cut short" => code[..(code.Length / 2)] + code[^17..],
            "checksum changed" => code[..^1] + (code[^1] == '0' ? '1' : '0'),
            "another build" => SaveCode.Encode(Sample, otherBuild),
            _ => change,
        };

        Assert.Null(SaveCode.Decode(text, cipher, out SaveCodeProblem problem));
        Assert.Equal(expected, problem);
    }
}
