namespace Corvane.Game.Online;

/// <summary>Which cloud project the live-operations client talks to.</summary>
public enum CloudServerType
{
    Live = 0,
    Dev = 1,
    Alpha = 2,
    Beta = 3,
}

public enum HttpType
{
    https = 0,
    http = 1,
}

/// <summary>The module part of a cloud-function address; written as its number.</summary>
public enum WebServices { }

public enum MethodType
{
    Get = 0,
    Post = 1,
    Put = 2,
    GetOctetStream = 3,
    PutOctetStream = 4,
}

public enum RequestState
{
    None = 0,
    WaitResponse = 1,
    HttpError = 2,
    Error = 3,
    Finished = 4,
}

/// <summary>Called with the request whose exchange ended.</summary>
public delegate void DelegateOnResponse(Request request);
