
namespace Quillmere.Tools;

/// <summary>What the menus do over and over while a benchmark times frames.</summary>
public enum MenuBench
{
    None = 0,
    Move = 1,
    Spin = 2,
}
