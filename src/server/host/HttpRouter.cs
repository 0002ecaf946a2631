using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Vantor.Server;

/// <summary>Hands each HTTP request to the game's dispatcher or to a raw endpoint.</summary>
internal sealed class HttpRouter(ServerContext server, Faults faults) : IHttpApplication<HttpContext>
{
    public const string GamePath = "/game";

    /// <summary>On a reply that failed in the store: one of the reasons of <see cref="StoreFault"/>, such as "full".</summary>
    public const string FaultHeader = "X-Store-Fault";

    private readonly Dispatcher _dispatcher = new(server);

    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public void DisposeContext(HttpContext http, Exception? exception) { }

    public async Task ProcessRequestAsync(HttpContext http)
    {
        RawReply? reply;
        try
        {
            var body = new MemoryStream();
            await http.Request.Body.CopyToAsync(body);
            reply = await Route(new RawRequest(server, http.Request, body.ToArray()));
        }
        catch (BadHttpRequestException error)
        {
            reply = RawReply.Error(error.StatusCode);
        }
        catch (Exception error) when (error is InvalidDataException or MalformedRequest)
        {
            reply = RawReply.Error(StatusCodes.Status400BadRequest);
        }
        catch (StoreFault fault)
        {
            // The store has said what is wrong, once; the reply names the kind of fault, so that a client can tell a
            // full disk from the rest.
            reply = RawReply.StoreFailure(fault.Reason);
        }
        catch (Exception error) when (!http.RequestAborted.IsCancellationRequested)
        {
            server.Log($"{http.Request.Path} failed: {error}");
            reply = RawReply.Error(StatusCodes.Status500InternalServerError);
        }

        if (reply is null)
        {
            http.Abort();
            return;
        }
        if (reply.Fault is { } reason)
            http.Response.Headers[FaultHeader] = reason;
        http.Response.StatusCode = reply.Status;
        http.Response.ContentType = reply.ContentType;
        http.Response.ContentLength = reply.Body.Length;
        await http.Response.Body.WriteAsync(reply.Body);
    }

    private Task<RawReply?> Route(RawRequest request)
    {
        if (request.Path == GamePath && HttpMethods.IsPut(request.Http.Method))
        {
            var args = Args.Parse(Packing.UnpackRequest(request.Body));
            var api = args.Text("api_name");
            return faults.Pass(api, async () => new RawReply(await _dispatcher.Answer(api, args)));
        }
        foreach (var (endpoint, handler) in Handlers.Endpoints)
        {
            if (endpoint.Matches(request.Http.Method, request.Path))
                return faults.Pass(request.Path, () => Task.FromResult(handler(request)));
        }
        return Task.FromResult<RawReply?>(RawReply.Error(StatusCodes.Status404NotFound));
    }
}
