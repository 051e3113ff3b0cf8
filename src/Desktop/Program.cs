namespace Ovelle.Desktop; static class Program { static int Main(string[] args) => 0; }
