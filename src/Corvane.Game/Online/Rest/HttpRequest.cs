/*
 * Sends one GET or POST through the current world's transport and folds the outcome into a single
 * Response. Callers judge the result by ErrorMessage, which is null after success, and not by
 * catching exceptions for bad statuses. The timeout is given in seconds.
 */
using System.Text;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Online.Rest;

/// <summary>One HTTP exchange with the leaderboard server: JSON up for POST, the body back as text.</summary>
public static class HttpRequest
{
    public enum Method
    {
        Get = 0,
        Post = 1,
    }

    public static byte[] GetBytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>Completes with the exchange's record; a connection failure reads as -1001 and "Network error".</summary>
    public static async Task<Response> SendWebRequest(
        string url,
        Method method,
        string body,
        string authorization,
        int timeOut
    )
    {
        var headers = new List<KeyValuePair<string, string>>();
        byte[] bytes = [];
        // Only POST carries a body and a content type; text passed along with a GET is dropped.
        if (method == Method.Post)
        {
            bytes = GetBytes(body ?? "");
            headers.Add(new("Content-Type", "application/json"));
        }
        if (!string.IsNullOrEmpty(authorization))
            headers.Add(new("Authorization", authorization));
        var transport = World.Current.RequireService<HostContext>().Transport;
        var answer = await transport.SendAsync(
            new WebRequest
            {
                Method = method == Method.Post ? "POST" : "GET",
                Url = url,
                Body = bytes,
                Headers = headers,
                Timeout = TimeSpan.FromSeconds(timeOut),
            }
        );
        // The body is decoded whatever the status, so a caller can still read the details an error
        // answer holds.
        var response = new Response
        {
            HttpCode = answer.Status,
            Data = Encoding.UTF8.GetString(answer.Body),
            ErrorMessage = null,
        };
        // Status 0 with an error means that no HTTP answer came, so the transport's own text gives
        // way to the fixed code and message. Otherwise the real status stays: a 404 without error
        // text reads "HTTP/1.1 404", where the protocol part is fixed text.
        if (answer.Error is not null && answer.Status == 0)
        {
            response.HttpCode = Response.NetworkErrorCode;
            response.ErrorMessage = Response.NetworkErrorMessage;
        }
        else if (answer.Error is not null || !answer.IsSuccess)
            response.ErrorMessage = answer.Error ?? $"HTTP/1.1 {answer.Status}";
        return response;
    }
}
