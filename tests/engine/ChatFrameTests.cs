namespace Vantor.Engine.Tests;

public class ChatFrameTests
{
    [Fact]
    public void Round_trips_every_parameter_type_and_the_response_code()
    {
        var frame = new ChatFrame(ChatFrameKind.Response, 254, -3)
            .With(255, "héllo")
            .With(1, new byte[] { 1, 2, 3 })
            .With(2, -7)
            .With(3, 1L << 40);
        var read = ChatFrame.Decode(frame.Encode())!;
        Assert.Equal((ChatFrameKind.Response, (byte)254, (short)-3), (read.Kind, read.Code, read.ReturnCode));
        Assert.Equivalent(frame.Parameters, read.Parameters);
    }

    [Fact]
    public void An_operation_has_no_return_code()
    {
        var bytes = new ChatFrame(ChatFrameKind.Operation, 249).With(0, 1).Encode();
        Assert.Equal([0, 249, 1, 0, (byte)'i', 1, 0, 0, 0], bytes);
    }

    [Theory]
    [InlineData("")]
    [InlineData("0001")]
    [InlineData("03F900")] // no such kind
    [InlineData("00F90100")] // a parameter without its type
    [InlineData("00F901007305000000616263")] // a string longer than what follows
    [InlineData("00F90100730100000080")] // not UTF-8
    [InlineData("00F902006901000000006901000000")] // a key twice
    [InlineData("00F9000000")] // bytes after the last parameter
    [InlineData("00F9010078")] // an unknown type
    public void Drops_what_is_not_one_whole_frame(string hex) =>
        Assert.Null(ChatFrame.Decode(Convert.FromHexString(hex)));
}
