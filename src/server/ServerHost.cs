using System.Buffers;
using System.Net;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.SignalR;
using Velmoria.Online;
using Velmoria.Service;

namespace Velmoria.Server;

/// <summary>Puts a service on the web.</summary>
public static class ServerHost
{
    public static WebApplication Build(BackendService service, string urls)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseUrls(urls).ConfigureKestrel(kestrel => kestrel.AddServerHeader = false);

        // Requests are short, but live connections stay open for as long as their games: a stop would wait the whole time for them.
        builder.WebHost.UseShutdownTimeout(TimeSpan.FromSeconds(3));
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        // It logs each request's start and end, and only for that follows each with an activity and a scope, which a live connection
        // keeps for as long as it is open; start-up failures reach whoever starts the host, and the application's own go to Kestrel.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.None);

        // A failure to start is reported in one line by whoever starts the host.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);
        builder.Services.AddSingleton(service);
        builder.Services.AddSingleton(new Unsigned(TimeProvider.System, service.Settings.UnsignedLivePerOrigin));
        builder.Services.AddSignalR(hub => hub.MaximumReceiveMessageSize = 64 * 1024);
        builder.Services.AddSingleton<HubLifetimeManager<RealtimeHub>, LiveConnections>();

        var app = builder.Build();
        var log = app.Logger;
        service.Faulted += (what, cause) => log.LogError(cause, "{What}", what);
        if (service.Notice is { } notice)
        {
            log.LogWarning("{Notice}", notice);
        }

        // Believed only from the proxies that the operator names. Behind one, all its players would otherwise share one allowance of
        // failed sign-ins; without one, anybody could choose the address that theirs count against.
        if (service.Settings.TrustedProxies.Count > 0)
        {
            app.UseForwardedHeaders(Forwarding(service.Settings));
        }
        app.MapPost(Request.Path, context => AnswerAsync(service, context));
        app.UseWhen(context => context.Request.Path.StartsWithSegments($"/{SignalRRealtime.Path}"), live => live.Use(AdmitAsync));

        // The game's live connection is a web socket and nothing else, which stays one request for as long as it is open.
        app.MapHub<RealtimeHub>($"/{SignalRRealtime.Path}", hub => hub.Transports = HttpTransportType.WebSockets);
        app.MapPost("webhook/{appId}/appPause", context => EchoAsync(service, context));
        return app;
    }

    /// <summary>A live connection counts against its address until it has signed in, and is cut off if it does not in time.</summary>
    private static async Task AdmitAsync(HttpContext context, RequestDelegate next)
    {
        var unsigned = context.RequestServices.GetRequiredService<Unsigned>();
        using var ticket = unsigned.Admit(context.Connection.RemoteIpAddress?.ToString() ?? "", context.Abort);
        if (ticket is null)
        {
            context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            return;
        }

        context.Items[typeof(Unsigned.Ticket)] = ticket;
        await next(context);
    }

    // Left empty, the lists of known proxies would let any sender through.
    private static ForwardedHeadersOptions Forwarding(ServiceSettings settings)
    {
        var options = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
        options.KnownProxies.Clear();
        options.KnownIPNetworks.Clear();
        foreach (var proxy in settings.TrustedProxies)
        {
            options.KnownProxies.Add(IPAddress.Parse(proxy));
        }

        return options;
    }

    private static async Task AnswerAsync(BackendService service, HttpContext context)
    {
        Reply reply;
        try
        {
            reply = await ReadAsync(context.Request) is { } request
                ? await service.HandleAsync(request, context.Connection.RemoteIpAddress?.ToString() ?? "")
                : BackendService.TooLarge;
        }
        catch (BadHttpRequestException e)
        {
            // A body that is too large, cut short, badly chunked or too slow: the sender's fault, and nothing for the log.
            reply = e.StatusCode == StatusCodes.Status413PayloadTooLarge
                ? BackendService.TooLarge
                : Reply.Failure(e.StatusCode, Reason.BadRequest, "The request's body could not be read.");
        }
        catch (Exception e) when (e is IOException or OperationCanceledException && context.RequestAborted.IsCancellationRequested)
        {
            // The sender hung up before its request was whole: there is nobody to answer.
            return;
        }

        context.Response.StatusCode = reply.Status;
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.WriteAsync(reply.Json);
    }

    private static async Task EchoAsync(BackendService service, HttpContext context)
    {
        var (status, body) = (400, "The request's body is not a form.");
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
        {
            limit.MaxRequestBodySize = Request.MaxBytes;
        }

        try
        {
            if (context.Request.HasFormContentType)
            {
                var form = await context.Request.ReadFormAsync(context.RequestAborted);
                var text = form.TryGetValue(WebHooks.Field, out var values) ? values.ToString() : null;
                (status, body) = service.AnswerWebHook(
                    (string?)context.Request.RouteValues["appId"] ?? "", context.Request.Headers[WebHooks.SecretHeader].ToString(), text);
            }
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            (status, body) = (413, "The request is too large.");
        }
        catch (Exception e) when (e is BadHttpRequestException or InvalidDataException)
        {
            (status, body) = (400, "The form could not be read.");
        }
        catch (Exception e) when (e is IOException or OperationCanceledException && context.RequestAborted.IsCancellationRequested)
        {
            return;
        }

        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(body);
    }

    /// <summary>Null, with no more than the limit held in memory, when the body is too large.</summary>
    /// <remarks>In the UTF-8 that it came in: the service reads it as that, and a text of it would be a copy twice its size.</remarks>
    private static async Task<byte[]?> ReadAsync(HttpRequest request)
    {
        var body = await request.BodyReader.ReadAtLeastAsync(Request.MaxBytes + 1, request.HttpContext.RequestAborted);
        var text = body.Buffer.Length > Request.MaxBytes ? null : body.Buffer.ToArray();
        request.BodyReader.AdvanceTo(body.Buffer.End);
        return text;
    }
}
