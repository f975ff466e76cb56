using Tamsel.Engine;

namespace Tamsel.Core.UI;

/// <summary>
/// An image drawn only outside the mask it sits in: the mask's rect cuts a hole out of it (a dark cover
/// with a window onto what lies below, for example). Outside any mask it draws as a plain image. The
/// pointer meets it as any image under that mask (hit tests are not cut).
/// </summary>
public class CutOutMaskImage : Image
{
    public override bool isMaskCutOut => true;
}
