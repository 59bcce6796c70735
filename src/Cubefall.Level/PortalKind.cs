namespace Cubefall.Level;

/// <summary>A cell's role on a drop path.</summary>
public enum PortalKind
{
    none = 0,
    tpIn = 1,
    tpOut = 2,
}
