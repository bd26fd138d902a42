/*
 * Gathers the parts of one HTTP call, turns them into a web request and runs the exchange as a
 * routine. The owner sets fields, body, headers and callbacks first, then steps SendRequest, which
 * calls BuildWebRequest once and hands the result to the host's transport; fields added after that
 * are not sent. The outcome is left in State and the response fields, and OnRequestDone tells the
 * owner that they can be read.
 */
using System.Collections;
using System.Text;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Newtonsoft.Json;

namespace Corvane.Game.Online;

/// <summary>One HTTP request of the live-operations service, sent by a routine of its queue's owner.</summary>
public sealed class Request(MethodType method, string url, string token)
{
    /// <summary>Scaled seconds after which an open exchange counts as timed out.</summary>
    public const float TimeOut = 30.0f;

    public MethodType MethodType = method;
    public string Url = url;
    /// <summary>
    /// A null token becomes empty text, which BuildWebRequest takes as a call without the
    /// auth-token header.
    /// </summary>
    public string token = token ?? "";

    /// <summary>
    /// Keeps the pairs in the order they were added for the form body, while putField holds the
    /// same pairs for the JSON body.
    /// </summary>
    public readonly List<KeyValuePair<string, string>> postField = [];
    public readonly Dictionary<string, string> putField = new(StringComparer.Ordinal);
    public string postContent = "";
    public string postContentType = "";
    public byte[]? octetStream;
    public readonly Dictionary<string, string> headerFieldValues = new(StringComparer.Ordinal);

    public RequestState State = RequestState.None;
    public string Response = "";
    public long ResponseCode;
    public byte[]? ResponseData;

    public DelegateOnResponse? OnResponse;
    public DelegateOnResponse? OnError;
    public DelegateOnResponse? OnHttpError;
    public DelegateOnResponse? OnRequestDone;

    public string Method => MethodType.ToString();

    public string RequestPostContent => postContent;

    /// <summary>Adds a form field; a name given twice is refused, since the PUT body takes each name once.</summary>
    public void AddField(string name, string value)
    {
        // On a repeated name the first value stays in both collections, so the form and the JSON
        // body cannot disagree.
        if (putField.ContainsKey(name))
        {
            Engine.Log.Error($"Request: the field {name} is already set");
            return;
        }
        postField.Add(new(name, value));
        putField[name] = value;
    }

    public string GetPutField(string name) => putField.GetValueOrDefault(name, "");

    public void SetPostJsonBody(string value, string contentType)
    {
        postContent = value ?? "";
        postContentType = contentType ?? "";
    }

    /// <summary>
    /// Keeps the caller's array itself, so a change made to its bytes before sending changes the
    /// body too.
    /// </summary>
    public void SetOctetStream(byte[] bytes) => octetStream = bytes;

    public void AddHeaderField(string name, string value) => headerFieldValues[name] = value;

    /// <summary>The web request this one makes, or null for an octet-stream PUT without bytes.</summary>
    public WebRequest? BuildWebRequest()
    {
        var headers = new List<KeyValuePair<string, string>>();
        byte[] body = [];
        string verb;
        switch (MethodType)
        {
            // A raw body needs both content and content type; if either is empty, the form fields
            // go out instead. Content {"a":1} with an empty type therefore lands here and is left
            // out. This guarded case must stay above the plain Post case, which takes the rest.
            case MethodType.Post when postContent.Length == 0 || postContentType.Length == 0:
                verb = "POST";
                body = Encoding.UTF8.GetBytes(FormEncode(postField));
                headers.Add(new("content-type", "application/x-www-form-urlencoded"));
                break;
            case MethodType.Post:
                verb = "POST";
                body = Encoding.UTF8.GetBytes(postContent);
                headers.Add(new("content-type", postContentType));
                break;
            case MethodType.Put:
                verb = "PUT";
                body = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(putField));
                headers.Add(new("content-type", "application/json"));
                break;
            case MethodType.PutOctetStream:
                if (octetStream is null)
                    return null;
                verb = "PUT";
                body = octetStream;
                headers.Add(new("content-type", "application/octet-stream"));
                break;
            default:
                verb = "GET";
                break;
        }
        if (token.Length > 0)
            headers.Add(new("auth-token", token));
        foreach (var (name, value) in headerFieldValues)
            headers.Add(new(name, value));
        return new WebRequest
        {
            Method = verb,
            Url = Url,
            Body = body,
            Headers = headers,
            Timeout = TimeSpan.FromSeconds(TimeOut),
        };
    }

    /// <summary>A routine: sends, waits at most <see cref="TimeOut"/> scaled seconds, and ends in a final state.</summary>
    public IEnumerator SendRequest()
    {
        var web = BuildWebRequest();
        if (web is null)
        {
            // Nothing to send: reported as a failed exchange, so the owner's queue lets it go.
            State = RequestState.HttpError;
            ResponseCode = -1;
            OnRequestDone?.Invoke(this);
            yield break;
        }
        State = RequestState.WaitResponse;
        float counter = 0;
        WebResponse? answer = null;
        var world = World.Current;
        world.RequireService<HostContext>().Transport.Send(web, world, r => answer = r);
        // The transport's callback fills answer, so the loop ends on the first check after it has
        // run, or at once if it ran inside Send. Time is added only while no answer is there: at
        // 0.5 seconds a frame, the wait ends after 60 frames.
        while (answer is null && counter < TimeOut)
        {
            yield return Wait.EndOfFrame;
            if (answer is null)
                counter += Time.DeltaTime;
        }
        if (answer is null || answer.Error is not null || !answer.IsSuccess)
        {
            bool failed = answer is not null;
            int status = answer?.Status ?? 0;
            // Status 500 is kept apart from other failures because its body is stored for the
            // owner to read. A timeout has status 0 and so cannot enter this branch, which is why
            // answer is not null here.
            if (status == 500)
            {
                State = RequestState.Error;
                ResponseData = answer!.Body;
                Response = Encoding.UTF8.GetString(answer.Body);
            }
            else
                State = RequestState.HttpError;
            ResponseCode = failed ? -1 : status;
        }
        else
        {
            State = RequestState.Finished;
            ResponseData = answer.Body;
            Response = Encoding.UTF8.GetString(answer.Body);
        }
        // Runs after success, failure and timeout alike, once State is final, so a handler must
        // look at State first.
        OnRequestDone?.Invoke(this);
    }

    /// <summary>
    /// Escapes names and values so that a separator inside them stays data: the pair "a b" and
    /// "c&amp;d" becomes a%20b=c%26d. No fields give an empty body.
    /// </summary>
    static string FormEncode(List<KeyValuePair<string, string>> fields) =>
        string.Join("&", fields.Select(f => Uri.EscapeDataString(f.Key) + "=" + Uri.EscapeDataString(f.Value)));
}
