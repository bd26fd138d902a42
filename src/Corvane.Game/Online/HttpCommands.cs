using Corvane.Engine;
using Corvane.Engine.Device;
using Corvane.Engine.Scenes;
using Corvane.Framework.Utils;
using Corvane.Services;
using Corvane.Services.Protocol;
using Google.Protobuf;
using R3;

namespace Corvane.Game.Online;

/// <summary>
/// One command to the logic server: built with its arguments, sent once as a POSTed <see cref="CommandFrame"/> and
/// answered once, on the game loop, with a result code and the decoded reply. Nothing is queued or retried.
/// </summary>
public abstract class HttpCommands
{
    /// <summary>Seconds to wait for the reply.</summary>
    public const float cmdTimeout = 15.0f;

    public int cmdId = -1;

    public IMessage? request;

    /// <summary>The frame of this command: id, payload hash and payload (or four zero bytes without a request).</summary>
    public byte[] BuildFrame()
    {
        byte[] payload = request?.ToByteArray() ?? [];
        var frame = new byte[CommandFrame.HeaderSize + payload.Length];
        GUtils.IntToBytes(cmdId).CopyTo(frame, 0);
        if (request is not null)
        {
            GUtils.IntToBytes(Fhash.hash(payload, Fhash.HASH_KEY_COMMAND)).CopyTo(frame, 4);
            payload.CopyTo(frame, CommandFrame.HeaderSize);
        }
        return frame;
    }

    /// <summary>A one-shot stream of the reply body; the request goes out when the stream is subscribed.</summary>
    public Observable<byte[]> SendCommand()
    {
        byte[] frame = BuildFrame();
        string name = CmdIdReflection.Descriptor.EnumTypes[0].FindValueByNumber(cmdId)?.Name ?? cmdId.ToString();
        Log.Info("Sending command (" + name + ") > ...");
        return PostServer(frame);
    }

    /// <summary>
    /// POSTs the body to the logic server. The stream yields the whole body once, or fails on a transport error, an
    /// HTTP error status or no reply within <see cref="cmdTimeout"/> seconds; a later reply is dropped.
    /// </summary>
    public static Observable<byte[]> PostServer(byte[] postData)
    {
        return Observable.Create<byte[]>(observer =>
        {
            var world = World.Current;
            var transport = world.RequireService<HostContext>().Transport;
            bool done = false;
            // Real seconds on the engine clock, so a pause does not hold a command open.
            double deadline = Time.RealtimeSinceStartup + cmdTimeout;
            var timer = MonoUtils.DelayAction(
                () =>
                {
                    if (done)
                        return;
                    done = true;
                    Log.Warning($"The logic server did not answer within {cmdTimeout} s");
                    observer.OnCompleted(Result.Failure(new TimeoutException("no reply within the time-out")));
                },
                () => done || Time.RealtimeSinceStartup >= deadline
            );
            var web = new WebRequest
            {
                Method = "POST",
                Url = GNetworkInfo.SERVER_LOGIC_URL,
                Body = postData,
                Timeout = TimeSpan.FromSeconds(cmdTimeout),
                Headers = [new("ContentType", "application/x-www-form-urlencoded"), new("Method", "POST")],
            };
            transport.Send(
                web,
                world,
                response =>
                {
                    if (done)
                        return;
                    done = true;
                    if (response.Error is not null || response.Status is < 200 or >= 300)
                    {
                        Log.Warning($"The logic server did not answer (status {response.Status}): {response.Error}");
                        observer.OnCompleted(
                            Result.Failure(new WebCommandException(response.Status, response.Error ?? "HTTP error"))
                        );
                        return;
                    }
                    observer.OnNext(response.Body);
                    observer.OnCompleted();
                }
            );
            return Disposable.Create(() => done = true);
        });
    }

    /// <summary>
    /// Sends and decodes: 1 and the reply when a body came and read, -2 without a body, <paramref name="failureCode"/>
    /// on a failed exchange. A body that does not read as the reply is reported once, as the failure code.
    /// </summary>
    protected void Send<TReply>(MessageParser<TReply> parser, int failureCode, Action<int, TReply?>? callback)
        where TReply : class, IMessage<TReply>
    {
        bool answered = false;
        void Answer(int code, TReply? reply)
        {
            if (answered)
                return;
            answered = true;
            callback?.Invoke(code, reply);
        }
        SendCommand()
            .Subscribe(
                body =>
                {
                    if (body is null)
                    {
                        Answer(SaveLoadResultCode.EXCEPTION, null);
                        return;
                    }
                    TReply reply;
                    try
                    {
                        reply = parser.ParseFrom(body);
                    }
                    catch (InvalidProtocolBufferException e)
                    {
                        Log.Warning($"Command {cmdId}: the reply does not read ({e.Message})");
                        Answer(failureCode, null);
                        return;
                    }
                    Answer(SaveLoadResultCode.SUCCESS, reply);
                },
                result =>
                {
                    if (result.IsFailure)
                        Answer(failureCode, null);
                }
            );
    }
}

/// <summary>A command whose exchange failed: the HTTP status (0 when none came) and the transport's reason.</summary>
public sealed class WebCommandException(int status, string reason) : Exception(reason)
{
    public int Status { get; } = status;
}
