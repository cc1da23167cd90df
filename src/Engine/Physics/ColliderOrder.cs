namespace GorvoSchool.Engine;

/// <summary>Puts colliders gathered from the grid back in registration order, without allocating.</summary>
internal static class ColliderOrder
{
    /// <summary>An insertion sort: the lists are short and mostly in order already.</summary>
    public static void Sort(List<Collider> colliders)
    {
        for (int i = 1; i < colliders.Count; i++)
        {
            var c = colliders[i];
            int j = i - 1;
            while (j >= 0 && colliders[j].Order > c.Order)
            {
                colliders[j + 1] = colliders[j];
                j--;
            }
            colliders[j + 1] = c;
        }
    }
}
