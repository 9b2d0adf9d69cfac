using Zerlith.Engine;

namespace Zerlith.Gameplay.FindTreasure;

/// <summary>One kind of object on the map: its type id and the template whose copies carry an <see cref="ObjOnMap"/> of that id.</summary>
public sealed record ObjTemplate(int typeID, Template template);

/// <summary>The templates of the objects a level can place, by type id.</summary>
public sealed class ObjectContainerSO
{
    /// <summary>The type id of the end point, which every level places at its end position.</summary>
    public const int EndPointID = -2;

    public List<ObjTemplate> objOnMap = new();

    /// <summary>The first template whose type id equals <paramref name="id"/>, or none.</summary>
    public Template? GetObj(int id)
    {
        foreach (var entry in objOnMap)
            if (entry.typeID == id) return entry.template;
        return null;
    }
}
