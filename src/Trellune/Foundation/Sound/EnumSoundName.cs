namespace Trellune.Foundation;

/// <summary>The sound effects. Each is the clip of the same name under the label "Sound".</summary>
public enum EnumSoundName
{
    /// <summary>Going back.</summary>
    返回 = 0,

    /// <summary>The everyday click.</summary>
    功能切换 = 1,

    /// <summary>A start button.</summary>
    开始按钮 = 2,

    /// <summary>A win.</summary>
    胜利结算 = 3,

    /// <summary>A missed tile.</summary>
    失败红色琴键 = 4,

    /// <summary>A loss.</summary>
    失败结算 = 5,

    /// <summary>Coins are won.</summary>
    金币获得 = 6,

    /// <summary>A flying icon arrives.</summary>
    金币收集 = 7,

    /// <summary>Coins appear.</summary>
    金币出现 = 8,

    /// <summary>A reward's bar fills.</summary>
    奖励进度积累 = 9,

    /// <summary>A dot lights up.</summary>
    绿点点亮叮 = 10,

    // 11 is reserved.

    /// <summary>A trophy is upgraded.</summary>
    奖杯升级音效整 = 12,

    /// <summary>The ranking moves; a loop.</summary>
    排名升级音效 = 13,
    Sound_unlock = 14,
    Sound_coin = 15,
    Bgm_matching = 16,
    Sound_finish1 = 17,
    Sound_finish2 = 18,
    Sound_finish3 = 19,
    Sound_countdown = 20,
    Sound_full = 21,
    Sound_trophy = 22,
    Sound_loading1 = 23,
    Sound_loading2 = 24,
    Sound_buy = 25,
    Sound_jump1 = 26,
    Sound_jump2 = 27,
    Sound_jump3 = 28,
    Sound_jump4 = 29,
    Sound_jump5 = 30,
    Sound_jump6 = 31,
    Sound_jump7 = 32,
    Sound_jump8 = 33,
    sound_giftopen = 34,
}
