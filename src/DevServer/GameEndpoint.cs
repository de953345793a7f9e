using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace DevServer;

/// <summary>
/// Turns one POST into one reply: form field "data", decrypted with the main key, a JSON string map, its
/// "select" word routed to a handler, the framed answer encrypted with the layer's own key.
/// Nothing a request carries, and no key, ever reaches the log.
/// </summary>
internal sealed class GameEndpoint(
    DevServerOptions options,
    CommandTable commands,
    RequestRecord record,
    ReplyLosses losses,
    DevServerState state,
    Lock stateGate,
    ILogger logger)
{
    internal const string FormField = "data";
    internal const string CommandKey = "select";

    // Shown to the player as a floating notice, so plain words.
    internal const string UnreadableText = "The server could not read the request.";
    internal const string FailedText = "The server failed to answer the request.";

    public async Task HandleAsync(HttpContext context, ServerLayer layer)
    {
        var (reply, command) = await ReplyToAsync(context.Request, layer, context.RequestAborted);
        if (command is not null && losses.Take(layer, command))
        {
            // Applied, and the reply lost on the way back.
            logger.LogWarning("The reply of \"{Command}\" on the {Layer} layer is lost on the way, as asked.", command, layer);
            context.Abort();
            return;
        }

        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(Envelope.Encrypt(reply, options.ReplyKeyOf(layer)), context.RequestAborted);
    }

    private async Task<(string Reply, string? Command)> ReplyToAsync(HttpRequest request, ServerLayer layer, CancellationToken cancel)
    {
        var data = await ReadDataFieldAsync(request, cancel);
        if (data is null)
        {
            return (Reject(layer, "no form field \"data\""), null);
        }

        string json;
        try
        {
            json = Envelope.Decrypt(data, options.MainKey);
        }
        catch (FormatException)
        {
            return (Reject(layer, "the field is not Base64"), null);
        }
        catch (CryptographicException)
        {
            return (Reject(layer, "the field does not decrypt with the main key"), null);
        }
        catch (DecoderFallbackException)
        {
            return (Reject(layer, "the plaintext is not UTF-8"), null);
        }

        Dictionary<string, string?>? map;
        try
        {
            map = JsonSerializer.Deserialize(json, FormJson.Default.DictionaryStringString);
        }
        catch (JsonException)
        {
            map = null;
        }

        if (map is null)
        {
            return (Reject(layer, "the plaintext is not a JSON object of strings"), null);
        }

        if (!map.TryGetValue(CommandKey, out var command) || string.IsNullOrEmpty(command))
        {
            return (Reject(layer, "the request has no \"select\" word"), null);
        }

        record.Add(new RecordedRequest(layer, command, map, json, options.Time.GetUtcNow()));
        return (Dispatch(layer, command, map), command);
    }

    private string Dispatch(ServerLayer layer, string command, Dictionary<string, string?> map)
    {
        if (!commands.TryGet(layer, command, out var handler))
        {
            // The word is the client's own choice of command, never player data, so it may be logged.
            logger.LogWarning("No handler for \"{Command}\" on the {Layer} layer.", command, layer);
            return CommandReply.Unknown().Frame(command);
        }

        try
        {
            CommandReply reply;
            lock (stateGate)
            {
                reply = handler(map, state);
            }

            if (reply.Note is { } note)
            {
                logger.LogWarning("\"{Command}\" on the {Layer} layer {Outcome}: {Note}.", command, layer, reply.Result == "0" ? "refused" : "answered", note);
            }

            return reply.Frame(command);
        }
        catch (Exception e)
        {
            // Type and stack only: exception messages can quote request values (a number that did not parse).
            logger.LogError("The handler of \"{Command}\" on the {Layer} layer failed with {Error}:\n{Stack}", command, layer, e.GetType().Name, e.StackTrace);
            return CommandReply.Error(FailedText).Frame(command);
        }
    }

    private string Reject(ServerLayer layer, string reason)
    {
        logger.LogWarning("Rejected a request on the {Layer} layer: {Reason}.", layer, reason);
        return CommandReply.Error(UnreadableText).Frame(ReplyFrame.Error);
    }

    private static async Task<string?> ReadDataFieldAsync(HttpRequest request, CancellationToken cancel)
    {
        if (!request.HasFormContentType)
        {
            return null;
        }

        try
        {
            var form = await request.ReadFormAsync(cancel);
            return form.TryGetValue(FormField, out var values) && values.Count == 1 ? values[0] : null;
        }
        catch (InvalidDataException)
        {
            // A malformed or oversized form body.
            return null;
        }
    }
}
