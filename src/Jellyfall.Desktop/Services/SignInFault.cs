namespace Jellyfall.Desktop.Services;

/// <summary>How a local sign-in misbehaves: not at all, by failing, or by never answering.</summary>
internal enum SignInFault
{
    None,
    Fail,
    Never,
}
