/*
 * Shorter overloads pad their arguments with TypeToIgnore until the three-argument one is reached,
 * which looks up or compiles a factory and calls it. One int thus uses Factories<int,
 * TypeToIgnore, TypeToIgnore>.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Ostrum.Extensions;

/// <summary>Creates objects by type, through a factory compiled once for each constructor.</summary>
public static class TypeExtensions
{
    public static object GetInstance(this Type type) => type.GetInstance(default(TypeToIgnore));

    public static object GetInstance<T1>(this Type type, T1 first) => type.GetInstance(first, default(TypeToIgnore));

    public static object GetInstance<T1, T2>(this Type type, T1 first, T2 second) => type.GetInstance(first, second, default(TypeToIgnore));

    /// <exception cref="ArgumentException">No public constructor takes exactly the declared types of the arguments.</exception>
    public static object GetInstance<T1, T2, T3>(this Type type, T1 first, T2 second, T3 third) =>
        Factories<T1, T2, T3>.ByType.GetOrAdd(type, Factories<T1, T2, T3>.Compile)(first, second, third);

    /// <summary>Fills the places of arguments that were not given.</summary>
    private readonly struct TypeToIgnore;

    private static class Factories<T1, T2, T3>
    {
        /// <summary>
        /// Each combination of argument types has its own dictionary, so the type alone is enough
        /// as key.
        /// </summary>
        public static readonly ConcurrentDictionary<Type, Func<T1, T2, T3, object>> ByType = [];

        public static Func<T1, T2, T3, object> Compile(Type type)
        {
            ParameterExpression[] places =
                [Expression.Parameter(typeof(T1)), Expression.Parameter(typeof(T2)), Expression.Parameter(typeof(T3))];
            // Placeholders are left out of the constructor's arguments but stay parameters of the
            // lambda, which must match the three-argument delegate.
            var arguments = Array.FindAll(places, place => place.Type != typeof(TypeToIgnore));
            var wanted = Array.ConvertAll(arguments, argument => argument.Type);

            // Types must be equal and in order: a string passed as object matches a constructor
            // taking object, not one taking string.
            var constructor = type.GetConstructors()
                .FirstOrDefault(candidate => candidate.GetParameters().Select(each => each.ParameterType).SequenceEqual(wanted))
                ?? throw new ArgumentException(
                    $"{type.Name} has no public constructor taking ({string.Join(", ", wanted.Select(each => each.Name))}).", nameof(type));

            // The delegate returns object, so a value type has to be boxed explicitly.
            var creation = Expression.Convert(Expression.New(constructor, arguments), typeof(object));
            return Expression.Lambda<Func<T1, T2, T3, object>>(creation, places).Compile();
        }
    }
}
