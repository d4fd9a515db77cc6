namespace Vyr;

/// <summary>The channel's word on minors' protection.</summary>
public enum AntiAddictionType
{
    /// <summary>An adult.</summary>
    已成年 = 0,

    /// <summary>A minor, to be handled.</summary>
    未成年_待处理 = 1,

    /// <summary>Not verified; may go on.</summary>
    未认证_可以继续 = 2,

    /// <summary>Not verified; may not go on.</summary>
    未认证_不能继续 = 3,
}
