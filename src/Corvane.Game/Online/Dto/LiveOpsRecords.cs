using System.Globalization;

namespace Corvane.Game.Online.Dto;

/// <summary>An error answer of the live-operations service.</summary>
public sealed class RequestError
{
    public string error = "";
    public string reason = "";
}

public sealed class ReponseCreateUser
{
    public string user_created = "";
}

/// <summary>A time stamp of the service: whole seconds since 1970 UTC and the rest in nanoseconds.</summary>
public sealed class Timestamp
{
    public long _seconds;
    public long _nanoseconds;
    public string date = "";
    public string time = "";

    /// <summary>The moment as the device's short date and short time, "date - time".</summary>
    public string GetString()
    {
        var moment = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(_seconds);
        date = moment.ToString("d", CultureInfo.CurrentCulture);
        time = moment.ToString("t", CultureInfo.CurrentCulture);
        return date + " - " + time;
    }
}

public sealed class DbProfileInfo
{
    public string info = "";
    public Timestamp timestamp = new();
}

/// <summary>The service's configuration, with its maintenance window; <see cref="time"/> in milliseconds.</summary>
public sealed class DbServicesConfig
{
    public bool enable;
    public bool maintenance;
    public string maintenance_status = "";
    public Timestamp maintenance_start = new();
    public Timestamp maintenance_end = new();
    public string db_id = "";
    public long time;
}

public sealed class DbInboxCount
{
    public int inbox_count;
    public int unread_count;
}

public sealed class DbItemDataFilter
{
    public string name = "";
    public string code = "";
    public string value = "";
}

public sealed class DbCodeData
{
    public string code = "";
    public string creator = "";
    public Timestamp date_begin = new();
    public Timestamp date_end = new();
    public DbItemData[] rewards = [];
    public string db_id = "";
}
