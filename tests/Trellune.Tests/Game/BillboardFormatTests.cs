/*
 * Pins the protobuf bytes of the ranking data, so that a renumbered field fails here before it
 * meets a server.
 */
using Google.Protobuf;
using Trellune.Game;

namespace Trellune.Tests;

public sealed class BillboardFormatTests
{
    [Fact]
    public void Fields_carry_the_tags_that_the_ranking_server_uses()
    {
        var player = new UserInfo
        {
            UserID = "a",
            UserName = "b",
            TotalPoint = 1,
            MonthPoint = 2,
            WeekPoint = 3,
            Datetime = "c",
            Country = "d",
            Head = "e",
        };
        var file = new BillboardData
        {
            TotalBillboard = new()
            {
                RangeList =
                {
                    new BillboardRange { Point = 4, Percent = 5 },
                },
                UserRecordList = { player },
            },
            MonthBillboard = new(),
            WeekBillboard = new(),
            UpdateTime = "f",
        };

        // Each tag is the field number times 8 plus the wire type, so 0x12 is field 2 with a
        // length. The total board holds 6 + 23 = 29 bytes, hence 1D. The empty month and week
        // boards are still written, with length 0.
        const string range = "0A04" + "0804" + "1005";
        const string record = "1215" + "0A0161" + "120162" + "1801" + "2002" + "2803" + "320163" + "3A0164" + "420165";
        Assert.Equal("0A1D" + range + record + "1200" + "1A00" + "220166", Convert.ToHexString(file.ToByteArray()));
    }
}
