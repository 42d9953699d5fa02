/*
 * Builds the role data for submitExtraData from fields the caller sets first. Empty texts from vip
 * to partyName and zero times get defaults, which Fill also stores in the builder. Reusing a
 * builder therefore repeats its first times.
 */
namespace Trellune.Sdk;

public sealed class TAVUserExtraDataBuilder : Builder<TAVUserExtraData>
{
    public string? roleID,
        roleName,
        roleLevel,
        serverName,
        vip,
        professionID,
        professionName,
        power,
        partyID,
        partyName;
    public int dataType,
        serverID,
        moneyNum,
        roleGender;
    public long roleCreateTime,
        roleLevelUpTime;

    /// <summary>
    /// roleID, roleName, roleLevel and serverName may stay null. The clock is read separately for
    /// each time, so two defaulted times can differ slightly.
    /// </summary>
    public override TAVUserExtraData builder() =>
        new()
        {
            dataType = dataType,
            roleID = roleID,
            roleName = roleName,
            roleLevel = roleLevel,
            serverID = serverID,
            serverName = serverName,
            moneyNum = moneyNum,
            roleCreateTime = Fill(ref roleCreateTime, LocalMilliseconds),
            roleLevelUpTime = Fill(ref roleLevelUpTime, LocalMilliseconds),
            vip = Fill(ref vip, "0"),
            roleGender = roleGender,
            professionID = Fill(ref professionID, "1"),
            professionName = Fill(ref professionName, "1"),
            power = Fill(ref power, "1"),
            partyID = Fill(ref partyID, "1"),
            partyName = Fill(ref partyName, "1"),
        };
}
