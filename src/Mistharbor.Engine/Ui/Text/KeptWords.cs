namespace Mistharbor.Engine;

/// <summary>
/// Common words of Chinese and Japanese, mostly of two characters, that a line keeps whole where it has the room: a
/// reader stumbles over 护 at the end of one line and 甲 at the start of the next.
/// </summary>
static class KeptWords
{
    public const int Longest = 3;

    static readonly HashSet<string> Words = new(
        Split(
            """
            装备 怪物 提升 伤害 解锁 打造 获得 奖励 材料 生命 攻击 试炼 套装 宝箱 狩猎 远古 技能 战斗 凶暴 跳跃 等级
            击败 战技 火山 猎人 暴击 领取 几率 活动 耐力 掉落 雪地 长矛 命中 精英 购买 速度 上限 兑换 学习 游戏 造成
            领主 遗迹 精通 普通 皮肤 近战 目标 沙漠 地块 选择 首领 投矛 挑战 图鉴 荆棘 降低 铁匠 天赋 建筑 回复 体力
            食物 峡谷 全部 防御 当前 免费 金币 钻石 不足 冰川 升星 双倍 萤火 结束 赛季 探索 挖矿 石头 升级 礼包 开放
            消耗 每日 完成 护盾 护甲 蘑菇 按钮 任务 开启 采集 熔炼 猛犸 商店 属性 难度 进度 达到 时间 小时 分钟 秒钟
            收获 继续 剩余 登录 模式 屏幕 獠牙 抗性 失败 受到 强化 使用 穿戴 胸甲 戒指 项链 头盔 护腕 护腿 靴子 关闭
            次数 成功 限时 契约 开始 最高 存档 充值 随机 确定 派生 角色 广告 刷新 部位 稀有 品质 效果 立即 永久 章节
            排名 英雄 冷却 持续 范围 距离 眩晕 减速 灼烧 中毒 冰冻 怒气 经验 宠物 徽章 护身符 生命值 攻击力 防御力
            裝備 傷害 解鎖 獲得 獎勵 攻擊 試煉 套裝 寶箱 狩獵 遠古 戰鬥 兇暴 跳躍 等級 擊敗 戰技 機率 獵人 暴擊 領取
            活動 長矛 購買 兌換 學習 遊戲 領主 遺跡 近戰 目標 地塊 選擇 首領 挑戰 圖鑑 荊棘 鐵匠 天賦 建築 回復 體力
            防禦 目前 免費 金幣 鑽石 升級 禮包 開放 開啟 護盾 護甲 頭盔 護腕 護腿 項鍊 關閉 章節 排名 英雄 冷卻 持續
            攻撃 上昇 解放 素材 報酬 製作 狩人 狩猟 戦闘 確率 会心 購入 雪原 習得 近接 交換 極意 砂漠 一撃 鍛冶 通常
            図鑑 才能 建物 終了 料理 無料 期間 氷河 採掘 現在 更新 秒間 挑戦 錬成 投擲 最大 難易 勝利 消費 収穫 到達
            登録 耐性 商人 連続 胸当 指輪 首飾 小手 毎日 確認 限定 回数 着用 効果 順位 距離 追加 移動 成長 広告 失敗
            """
        ),
        StringComparer.Ordinal
    );

    static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> Lookup = Words.GetAlternateLookup<
        ReadOnlySpan<char>
    >();

    static IEnumerable<string> Split(string words) =>
        words.Split((char[])[' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    public static bool Contains(ReadOnlySpan<char> word) => Lookup.Contains(word);
}
