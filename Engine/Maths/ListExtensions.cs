namespace Lusoveld.Engine.Maths;

public static class ListExtensions
{
    extension<T>(List<T> list)
    {
        /// <summary>Equal entries keep their order. By insertion: meant for short lists, and it allocates nothing.</summary>
        public void SortStable(Comparison<T> comparison)
        {
            for (var i = 1; i < list.Count; i++)
            {
                var entry = list[i];
                var slot = i;
                for (; slot > 0 && comparison(list[slot - 1], entry) > 0; slot--) list[slot] = list[slot - 1];
                list[slot] = entry;
            }
        }

        /// <summary>Removes in constant time, by moving the last entry into the gap.</summary>
        public void SwapRemoveAt(int index)
        {
            list[index] = list[^1];
            list.RemoveAt(list.Count - 1);
        }
    }
}
