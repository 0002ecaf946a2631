/*
 * Pins the JSON encoder and decoder: the exact text written, the loose input that is accepted, the
 * malformed input that is refused, and the typed getters on a decoded object. Failures must
 * surface as JsonException, which the last test checks on randomly damaged bytes.
 */
using System.Text;
using CsCheck;

namespace Vantor.Tests.Core;

public class JsonTests
{
    public static TheoryData<object?, string> Written =>
        new()
        {
            { null, "null" },
            { 'x', "\"x\"" },
            { "a\"b\\c\t\u00e9/\u007f", @"""a\""b\\c\t\u00e9/\u007f""" },
            { ulong.MaxValue, "18446744073709551615" },
            { 100.0, "100" },
            { -0.0, "0" },
            { 0.0001, "0.0001" },
            { 1e-5, "1E-05" },
            { 1e15, "1E+15" },
            { 1 / 3.0, "0.333333333333333" },
            { 12345678f, "1.234568E+07" },
            { 1234568.5f, "1234569" },
            { float.MaxValue, "3.402823E+38" },
            {
                new JsonObject
                {
                    ["k"] = new JsonList { true, new[] { 1, -2 }, new JsonObject() },
                },
                """{"k":[true,[1,-2],{}]}"""
            },
        };

    /// <summary>
    /// The one-byte buffer forces Encode to return a larger one; size, not the array's length, says
    /// how much of it is text.
    /// </summary>
    [Theory]
    [MemberData(nameof(Written), DisableDiscoveryEnumeration = true)]
    public void WritesTheWireFormIntoABufferThatGrows(object? value, string expected) =>
        Assert.Equal(expected, Json.ToString(Json.Encode(value, new byte[1], out int size), size));

    [Fact]
    public void RefusesUnknownKindsAndCycles()
    {
        // A list that holds itself must end in the same error as an unsupported type, not in
        // endless recursion.
        var cycle = new JsonList();
        cycle.Add(cycle);
        foreach (
            object value in new object[]
            {
                new JsonList { new JsonList { DateTime.MinValue } },
                new List<int>(),
                cycle,
            }
        )
            Assert.Equal("Json encode failed", Assert.Throws<JsonException>(() => Json.Encode(value)).Message);
    }

    /// <summary>
    /// An object may end in a comma and text after the value is ignored, whereas a trailing comma
    /// in an array is refused below.
    /// </summary>
    [Theory]
    [InlineData(" { \"a\" : -0.5e1 , } tail", """{"a":-5}""")]
    [InlineData("[null,false,\"\\/\\u4e07万\"]", """[null,false,"/\u4e07\u4e07"]""")]
    public void Reads(string text, string expected) => Assert.Equal(expected, Json.Encode(Json.Decode(text)));

    /// <summary>
    /// A repeated key is an error too; the later value does not replace the first.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1,]")]
    [InlineData("[tru]")]
    [InlineData("1.2.3")]
    [InlineData("\"\\x\"")]
    [InlineData("\"\\u12g4\"")]
    [InlineData("\"open")]
    [InlineData("""{"a":1,"a":2}""")]
    public void RejectsMalformedText(string text) => Assert.Throws<JsonException>(() => Json.Decode(text));

    [Fact]
    public void NestingEndsAt256()
    {
        // Depth counts open brackets: 256 are accepted, one more is a syntax error.
        static string Nested(int depth) => new string('[', depth) + new string(']', depth);
        Assert.IsType<JsonList>(Json.Decode(Nested(256)));
        Assert.Equal("Syntax Error", Assert.Throws<JsonException>(() => Json.Decode(Nested(257))).Message);
    }

    [Fact]
    public void GettersTakeBareAndQuotedNumbers()
    {
        // The quoted number is 2^53 + 1, which a double cannot hold, so GetLong must parse it as
        // an integer. 7.9 is cut to 7, and text that is no number gives the caller's default.
        var table = (JsonObject)Json.Decode("""{"n":7.9,"q":"9007199254740993","id":12,"x":"?"}""")!;
        Assert.Equal(7, table.GetInt("n"));
        Assert.Equal(9007199254740993, table.GetLong("q"));
        Assert.Equal("12", table.GetString("id"));
        Assert.Equal(-1, table.GetInt("x", -1));
        Assert.Null(table["missing"]);
    }

    /// <summary>
    /// A sample passes if decoding succeeds or throws JsonException; any other exception fails the
    /// test, as does running past the time limit.
    /// </summary>
    [Fact]
    public void DamagedBytesRaiseOnlyItsOwnError() =>
        Damage.WithinAMinute(() =>
            Damage
                .Of(Encoding.ASCII.GetBytes("""{"a":[1.5e3,true,null,"x\n\u00e9"],"b":{"c":-2}}"""))
                .Sample(
                    bytes => Record.Exception(() => Json.Decode(bytes, bytes.Length)) is null or JsonException,
                    iter: 5000
                )
        );
}
