/*
 * Performs one HTTP exchange per request on a shared HttpClient, and turns a refused address, a
 * timeout, a cancellation, a network error or an oversized body into a failed WebResponse instead
 * of an exception. SendAsync checks the address, starts the timeout, sends, then has ReadBounded
 * gather the body under the request's byte limit and Collect flatten both header sets. One linked
 * token runs through sending and reading, so the timeout spans the whole exchange.
 */
using System.Net.Http.Headers;

namespace Corvane.Engine.Device;

/// <summary>
/// Sends requests over the real network. Only http and https addresses go out. The returned task completes off the
/// loop; an <c>await</c> made on the game loop resumes there through the loop's synchronization context, and
/// <see cref="WebTransportExtensions.Send"/> hands the answer back through <see cref="Scenes.World.Post"/>.
/// </summary>
public sealed class HttpWebTransport : IWebTransport, IDisposable
{
    readonly HttpClient client;

    public HttpWebTransport(HttpMessageHandler? handler = null)
    {
        // A handler passed in belongs to the client from here on and is disposed with it.
        client = handler is null ? new HttpClient() : new HttpClient(handler);
        client.Timeout = Timeout.InfiniteTimeSpan; // each request carries its own
    }

    public async Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellation = default)
    {
        if (
            !Uri.TryCreate(request.Url, UriKind.Absolute, out var uri)
            || (uri.Scheme != "http" && uri.Scheme != "https")
        )
            return WebResponse.Failed($"Not an http or https address: {request.Url}");
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        timeout.CancelAfter(request.Timeout);
        try
        {
            using var message = new HttpRequestMessage(new HttpMethod(request.Method), uri);
            if (request.Body.Length > 0)
                message.Content = new ByteArrayContent(request.Body);
            foreach (var (name, value) in request.Headers)
            {
                // Content headers such as Content-Type are refused by the request's own collection
                // and go to the body's instead; with an empty body there is no content, and they
                // are dropped.
                if (!message.Headers.TryAddWithoutValidation(name, value))
                    message.Content?.Headers.TryAddWithoutValidation(name, value);
            }
            // Returns once the headers are in, before the body is buffered, so the size limit can
            // still stop a large download.
            using var answer = await client
                .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token)
                .ConfigureAwait(false);
            // A null length, as with a chunked answer, compares false here and leaves the limit to
            // ReadBounded.
            if (answer.Content.Headers.ContentLength > request.MaxResponseBytes)
                return TooLarge(request);
            byte[]? body = await ReadBounded(answer.Content, request.MaxResponseBytes, timeout.Token)
                .ConfigureAwait(false);
            if (body is null)
                return TooLarge(request);
            var headers = new List<KeyValuePair<string, string>>();
            Collect(answer.Headers, headers);
            Collect(answer.Content.Headers, headers);
            // An error status such as 404 is still an answer, with its headers and body kept.
            return new WebResponse
            {
                Status = (int)answer.StatusCode,
                Headers = headers,
                Body = body,
            };
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            // The caller's token is not cancelled, so the timer ended the request.
            return WebResponse.Failed($"Timed out after {request.Timeout.TotalSeconds:0.#} s");
        }
        catch (OperationCanceledException)
        {
            return WebResponse.Failed("cancelled");
        }
        catch (HttpRequestException e)
        {
            return WebResponse.Failed(e.Message);
        }
        catch (IOException e)
        {
            // The connection broke while the body was coming.
            return WebResponse.Failed(e.Message);
        }
    }

    static WebResponse TooLarge(WebRequest request) =>
        WebResponse.Failed($"The answer is larger than {request.MaxResponseBytes} bytes");

    /// <summary>The body, or null once it passes <paramref name="limit"/> bytes: nothing past that is read.</summary>
    static async Task<byte[]?> ReadBounded(HttpContent content, long limit, CancellationToken cancellation)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[81920];
        while (true)
        {
            int read = await stream.ReadAsync(buffer, cancellation).ConfigureAwait(false);
            if (read == 0)
                return body.ToArray();
            // A body of exactly the limit passes: with a limit of 100, reads of 60 and 40 are
            // kept, and one more byte gives null.
            if (body.Length + read > limit)
                return null;
            body.Write(buffer, 0, read);
        }
    }

    static void Collect(HttpHeaders from, List<KeyValuePair<string, string>> into)
    {
        // A header with several values yields one pair per value, under the same name.
        foreach (var (name, values) in from)
        foreach (var value in values)
            into.Add(new(name, value));
    }

    public void Dispose() => client.Dispose();
}
