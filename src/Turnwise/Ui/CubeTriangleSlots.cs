using LM;

namespace Turnwise.Ui;

/// <summary>
/// A cube widget's twelve triangle slots in the order of the cube's triangle table (top, back, right,
/// left, front, bottom), read straight from its fields: walked every frame, it makes nothing on the heap.
/// </summary>
internal readonly struct CubeTriangleSlots(CubeUGUI cube)
{
    public int Count => 12;

    public TriangleUGUI? this[int index] => index switch
    {
        0 => cube.m_TriangleA,
        1 => cube.m_TriangleA1,
        2 => cube.m_TriangleB,
        3 => cube.m_TriangleB1,
        4 => cube.m_TriangleC,
        5 => cube.m_TriangleC1,
        6 => cube.m_TriangleD,
        7 => cube.m_TriangleD1,
        8 => cube.m_TriangleE,
        9 => cube.m_TriangleE1,
        10 => cube.m_TriangleF,
        11 => cube.m_TriangleF1,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "A cube has twelve triangle slots."),
    };
}
