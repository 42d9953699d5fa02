// The records of the older leaderboard files, which came before "billboardData".
namespace Melvane.Billboard;

public sealed class BillboardInfo
{
    public List<UserInfo> userRecordList = [];
    public List<BillboardRange> rangeList = [];
}

public sealed class BillboardRange
{
    public int point;
    public int percent;
}

public sealed class UserInfo
{
    public string? userId;
    public string? userName;
    public int totalPoint;
    public DateTime date;
    public string? country;
    public string? head;
}

/// <summary>The file names and MD5 sums of the three leaderboards.</summary>
public sealed class MenuInfo
{
    public string? name_all;
    public string? md5_all;
    public string? name_week;
    public string? md5_week;
    public string? name_month;
    public string? md5_month;
}
