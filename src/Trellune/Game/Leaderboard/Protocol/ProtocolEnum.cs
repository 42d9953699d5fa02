namespace MelvaneBillboardHttp;

/// <summary>The kinds of request that the ranking server answers.</summary>
public enum ProtocolEnum
{
    GetBillboardUpdateTime = 1,
    GetBillboard = 2,
    SendUserInfo = 3,
}

/// <summary>The state of a reply. Any value but <see cref="Success"/> is a failure.</summary>
public enum ProtocolStateEnum
{
    Success = 0,
    Fail = 1,
}
