/*
 * Gives NamespaceGraphTests small known inputs, read back from the built test assembly. Each By
 * namespace must use Target and no other namespace read, and the Ring namespaces must form the
 * single cycle under Sample, because the tests compare both exactly.
 */
using System.ComponentModel;

// Tiny namespaces for the graph's own tests: each user names the target's type in one way only,
// and three rings round in a cycle.
namespace Marrowfield.Tests.Layering.Sample.Target
{
    public class Thing { }
}

namespace Marrowfield.Tests.Layering.Sample.ByBase
{
    public class User : Target.Thing { }
}

namespace Marrowfield.Tests.Layering.Sample.ByGenericField
{
    /// <summary>
    /// The graph has to unwrap the generic argument and then the array to reach Thing.
    /// </summary>
    public class User { public List<Target.Thing[]>? Things; }
}

namespace Marrowfield.Tests.Layering.Sample.ByTypeOfInAttribute
{
    [TypeConverter(typeof(Target.Thing))]
    public class User { }
}

namespace Marrowfield.Tests.Layering.Sample.ByBody
{
    public class User { public object Make() => new Target.Thing(); }
}

namespace Marrowfield.Tests.Layering.Sample.ByLambda
{
    public class User { public Func<object> Maker() => () => new Target.Thing(); }
}

namespace Marrowfield.Tests.Layering.Sample.ByIterator
{
    public class User
    {
        /// <summary>
        /// The compiler moves this body into a nested type named after Run, which the graph must
        /// trace back to Run.
        /// </summary>
        public IEnumerable<object> Run()
        {
            yield return 1;
            yield return new Target.Thing();
        }
    }
}

namespace Marrowfield.Tests.Layering.Sample.Ring.A
{
    public class First { public B.Second? Next; }
}

namespace Marrowfield.Tests.Layering.Sample.Ring.B
{
    public class Second { public C.Third? Next; }
}

namespace Marrowfield.Tests.Layering.Sample.Ring.C
{
    public class Third { public A.First? Next; }
}
